using Varne.Engine;

namespace Varne;

/// <summary>
/// A hero's looping cooking show: cook at a cooker, walk to the next spot, and so on, either round and round
/// (run-back) or forth and back along the steps.
/// </summary>
public class HeroAnimation : Behaviour
{
    public HeroSpine? heroSpine;
    public bool animationRunBack;
    public List<HeroCookingAnimation> listCookingAnimtion = new();
    public int stepIndex;
    public int stepDirection = 1;

    Action? next;

    protected override void OnEnabled() => playStep();

    public void setTimeScale(float value)
    {
        if (heroSpine?.skeleton != null) heroSpine.skeleton.TimeScale = value;
        for (int i = 0; i < listCookingAnimtion.Count; i++)
        {
            var step = listCookingAnimtion[i];
            if (step.cookingPhase == CookingPhase.Cook && step.cooker?.skeleton != null) step.cooker.skeleton.TimeScale = value;
        }
    }

    void playStep()
    {
        if (listCookingAnimtion.Count == 0 || heroSpine == null) return;
        next ??= nextStep;
        var step = listCookingAnimtion[stepIndex];
        if (step.cookingPhase == CookingPhase.Move)
        {
            var target = step.moveTarget != null ? step.moveTarget.Position : heroSpine.transform.Position;
            heroSpine.StartRoutine(heroSpine.moveTo(target, next));
            var direction = stepDirection <= 0 ? CommonUtils.getOppositeFourDirection(step.moveDirection) : step.moveDirection;
            heroSpine.playMoveAnimation(direction);
        }
        else
        {
            // A step without its cooker holds the show there.
            step.cooker?.playCookerAnimation(next);
            heroSpine.playCookingAnimation(step.cookingDirection);
        }
    }

    void nextStep()
    {
        int last = listCookingAnimtion.Count - 1;
        if (last == 0) stepIndex = 0;
        else if (animationRunBack) stepIndex = stepIndex + 1 > last ? 0 : stepIndex + 1;
        else
        {
            stepIndex += stepDirection;
            if (stepIndex == 0 || stepIndex == last) stepDirection = -stepDirection;
        }
        if (isActiveAndEnabled) playStep();
    }
}
