using Varne.Engine;

namespace Varne;

/// <summary>The praise of a combo: its multiplier picture (combo 2 is the first of the list), then the praise.</summary>
public class FxWowCombo : FxWow
{
    const string textComboOutOfRange = "A combo of {0} has no picture: the pictures cover combos 2 to {1}.";

    public Image? imageMultiply1;
    public Image? imageMultiply2;
    public List<string> listSpriteMultiply = new();

    public void show(int combo, Action? onComplete)
    {
        int index = combo - 2;
        if (index >= 0 && index < listSpriteMultiply.Count)
        {
            var sprite = listSpriteMultiply[index];
            if (imageMultiply1 != null) imageMultiply1.Sprite = sprite;
            if (imageMultiply2 != null) imageMultiply2.Sprite = sprite;
        }
        else Log.Error(CommonUtils.FormatString(textComboOutOfRange, combo, listSpriteMultiply.Count + 1));
        show(onComplete);
    }
}
