using Varne.Engine;

namespace Varne;

/// <summary>A title and a value, side by side.</summary>
public sealed class ItemAbilityDescription : Behaviour
{
    public Label? textTitle;
    public Label? textValue;
}
