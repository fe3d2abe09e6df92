/*
 * Tests the toast's timing, its restart and the components that show it. A show takes 0.5 s to
 * fade in, stays for the requested time and takes 0.3 s to fade out, after which the object is
 * inactive. The tests step through these phases and read the canvas group's alpha.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class ToastTests : UiRootTest
{
    Toast Toast => Root.toast!;
    float Alpha => Toast.canvasGroup!.Alpha;

    [Fact]
    public void TheToastFadesInStaysAndFadesOut()
    {
        Root.showToast("hello", 1.5f);
        Assert.True(Toast.gameObject.ActiveSelf);
        Assert.Equal("hello", Toast.textMessage!.Text);
        Assert.Equal(0f, Alpha);

        // Halfway through the fade-in, so alpha is near 0.5.
        Seconds(0.25f);
        Assert.InRange(Alpha, 0.45f, 0.55f);
        Seconds(0.3f);
        Assert.Equal(1f, Alpha);
        Seconds(1.4f);
        Assert.Equal(1f, Alpha);
        // 2.2 s in total. The fade-out began at 0.5 + 1.5 = 2 s and ends at 2.3 s.
        Seconds(0.25f);
        Assert.InRange(Alpha, 0f, 0.6f);
        Seconds(0.2f);
        Assert.False(Toast.gameObject.ActiveSelf);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void ASecondShowRestartsFromZeroWithTheNewText()
    {
        Root.showToast("first", 1.5f);
        Seconds(0.3f);
        Root.showToast("second", 1.5f);
        Assert.Equal(0f, Alpha);
        Assert.Equal("second", Toast.textMessage!.Text);
        Assert.Equal(Toast.transform.Parent!.ChildCount - 1, Toast.transform.GetSiblingIndex());

        // 2.4 s after the first show, which would have ended at 2.3 s, but only 2.1 s into the
        // second.
        Seconds(2.1f); // the first show would have ended by now
        Assert.True(Toast.gameObject.ActiveSelf);
        Seconds(0.3f);
        Assert.False(Toast.gameObject.ActiveSelf);
    }

    [Fact]
    public void TheMessengersShowTheToastForTheirFixedTime()
    {
        var go = new GameObject("messengers");
        go.AddComponent<ToastMessenger>().showToast("from an event");
        Assert.Equal("from an event", Toast.textMessage!.Text);
        ShownForOneAndAHalfSeconds();
        go.AddComponent<ToastAgent>().show("agent");
        Assert.Equal("agent", Toast.textMessage!.Text);
        ShownForOneAndAHalfSeconds();

        GameObject.Destroy(Root.gameObject);
        Frame();
        // With the UI root destroyed there is no toast to show; the test passes if this call does
        // not throw.
        go.GetComponent<ToastAgent>()!.show("nobody hears this");
    }

    // 0.5 s fade-in, 1.5 s shown, 0.3 s fade-out.
    void ShownForOneAndAHalfSeconds()
    {
        // Still fully shown just before the fade-out at 2 s; the next step reaches 2.4 s, past the
        // end at 2.3 s.
        Seconds(1.9f);
        Assert.Equal(1f, Alpha);
        Seconds(0.5f);
        Assert.False(Toast.gameObject.ActiveSelf);
    }
}
