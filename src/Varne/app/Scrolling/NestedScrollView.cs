using Varne.Engine;

namespace Varne;

/// <summary>
/// A scroll view inside another one that moves the other way (a page of the lobby's pager): a drag that starts
/// mostly across this view's direction goes, as a whole, to the outer view.
/// </summary>
public class NestedScrollView : ScrollView
{
    ScrollView? outer;
    bool passing;

    public override void OnBeginDrag(PointerEventData pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        bool across = Vertical && !Horizontal ? MathF.Abs(moved.X) > MathF.Abs(moved.Y) : MathF.Abs(moved.Y) > MathF.Abs(moved.X);
        outer = across ? transform.Parent?.gameObject.GetComponentInParent<ScrollView>() : null;
        passing = outer != null;
        if (passing) outer!.OnBeginDrag(pointer);
        else base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEventData pointer)
    {
        if (passing) outer!.OnDrag(pointer);
        else base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEventData pointer)
    {
        if (passing) outer!.OnEndDrag(pointer);
        else base.OnEndDrag(pointer);
        passing = false;
        outer = null;
    }
}
