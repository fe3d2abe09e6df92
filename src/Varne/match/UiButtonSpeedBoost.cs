using Varne.Engine;

namespace Varne;

/// <summary>The speed button: shows the current match speed as a text and an icon per speed.</summary>
public sealed class UiButtonSpeedBoost : Behaviour
{
    public const string TEXT_SPEED_PREFIX = "x";

    public ImageText? iconTextSpeed;
    /// <summary>Entry 0 for speed 1, entry 1 for speed 2, entry 2 for speed 3.</summary>
    public List<string> listIconSprite = new();

    public void onClick() => MetaGameSpeed.instance?.onRequestSpeedChange();

    public void updateUi()
    {
        if (iconTextSpeed == null) return;
        float speed = StageContext.timeScale;
        iconTextSpeed.setText(NumberFormat.formatNumber(speed, TEXT_SPEED_PREFIX));
        if (listIconSprite.Count == 0) return;
        int index = speed <= 0f ? 0 : Math.Min((int)speed, listIconSprite.Count) - 1;
        iconTextSpeed.setSprite(listIconSprite[Math.Max(index, 0)]);
    }
}
