namespace Varne;

/// <summary>
/// The authored record of one room-item kind at one level: name, picture, whether it may be moved, and the
/// description whose values are the kind's parameters.
/// </summary>
public class RoomItemAsset
{
    public string displayName = "";
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? preview;
    /// <summary>An item with a static record can never be dragged.</summary>
    public bool isStatic;
    public StringFormation contenIncrement = new();

    /// <summary>
    /// A copy of the same record kind (a turret record copies as a turret record) with its own description and
    /// values, so changing the copy never touches the stored record. The copy is never static.
    /// </summary>
    public RoomItemAsset clone()
    {
        // The member-wise copy keeps the kind and the kind's own fields; the description is then made anew.
        var copy = (RoomItemAsset)MemberwiseClone();
        copy.isStatic = false;
        var source = contenIncrement;
        var values = new List<ValueFormation>(source.listValue.Count);
        foreach (var v in source.listValue) values.Add(new ValueFormation(v.value, v.isPercentage));
        copy.contenIncrement = new StringFormation { content = source.content, listValue = values };
        return copy;
    }
}
