using Varne.Engine;

namespace Varne;

/// <summary>A view of a name and a level; whoever shows it fills them.</summary>
public class UiUserInfoBasic : Behaviour
{
    public Label? textName;
    public Label? textLevel;
}
