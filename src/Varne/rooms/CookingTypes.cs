using Varne.Engine;

namespace Varne;

public enum CookingPhase
{
    Cook = 0,
    Move = 1,
}

/// <summary>One step of a hero's cooking show: cook at a cooker, or walk to a spot.</summary>
public class HeroCookingAnimation
{
    public CookingPhase cookingPhase;
    public SingleCooker? cooker;
    public FourDirection cookingDirection;
    public FourDirection moveDirection;
    public Transform? moveTarget;
}
