using Varne.Engine;

namespace Varne;

/// <summary>A tutorial step that points at a drag; the transform is authored for the panel's art.</summary>
public class TutorialItemDragGrid : TutorialItem
{
    public Transform? draggingTransform;
}
