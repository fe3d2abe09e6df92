namespace Varne;

/// <summary>
/// The authored record of one room-item kind at one level: name, picture, whether it may be moved, and the
/// description whose values are the kind's parameters. (Its lookups and copies come with the room items.)
/// </summary>
public class RoomItemAsset
{
    public string displayName = "";
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? preview;
    /// <summary>An item with a static record can never be dragged.</summary>
    public bool isStatic;
    public StringFormation contenIncrement = new();
}
