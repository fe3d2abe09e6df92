/*
 * Checks that a touch receiver runs its action on each tap, stops while it is not interactable and
 * works again once switched back on.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public class TouchDownOneTimeTests : UiRootTest
{
    [Fact]
    public void EveryTouchRunsTheActionUntilItsTargetIsSwitchedOff()
    {
        var go = UiKit.stretched("Receiver", Root.transform);
        var receiver = go.AddComponent<TouchDownOneTime>();
        // The image is fully transparent, yet taps on it must still reach the receiver.
        receiver.image = UiKit.image(go, Color.Clear);
        int touches = 0;
        receiver.onTouchDown = () => touches++;
        var at = new Vector2(540f, 1500f);

        Tap(at);
        Tap(at); // not disarmed by the first touch
        Assert.Equal(2, touches);

        receiver.setInteractable(false);
        Tap(at);
        Assert.Equal(2, touches);
        receiver.setInteractable(true);
        Tap(at);
        Assert.Equal(3, touches);
    }
}
