/*
 * Checks components that show, hide or move objects when enabled or after a delay: popups, the
 * coin burst, the video offer, the weapon selection and small placement helpers. Most tests take
 * the component from a loaded level, activate it, run the game for a set time and compare active
 * flags. Those flags are mostly activeSelf, which ignores parents, so a child can read as active
 * inside a closed popup.
 */
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Engine.Timing;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class TimedActivationTests
{
    [Fact]
    public void PopupWithTimeZeroClosesOnTheNextFrame()
    {
        using var game = GameFixture.InLevel(1, 1);
        var popups = game.Host.FindObjectOfType<GameManager>()!.disableObjectScript!;
        popups.time = 0f;
        popups._setActiveObj(2);
        popups.gameObject.SetActive(true);
        Assert.True(popups.obj[2]!.activeSelf);
        game.Host.RunFrames(1);
        Assert.False(popups.gameObject.activeSelf);
        Assert.False(popups.obj[2]!.activeSelf);
    }

    /// <summary>
    /// The second popup comes at 0.6 s and the check at 1.1 s. Had it restarted the delay, it would
    /// have been up for only 0.5 s, less than the first had already lasted, and would still be
    /// open.
    /// </summary>
    [Fact]
    public void SecondPopupKeepsTheFirstDeadline()
    {
        using var game = GameFixture.InLevel(1, 1);
        var popups = game.Host.FindObjectOfType<GameManager>()!.disableObjectScript!;
        popups._setActiveObj(0);
        popups.gameObject.SetActive(true);
        game.Host.RunSeconds(0.6f);
        popups._setActiveObj(4);
        game.Host.RunSeconds(0.5f);
        Assert.False(popups.gameObject.activeSelf);
        Assert.False(popups.obj[4]!.activeSelf);
        // Closing switches off only the object chosen last; the first keeps its own flag, though
        // its closed parent hides it.
        Assert.True(popups.obj[0]!.activeSelf);
    }

    [Fact]
    public void CoinBurstShowsChildrenInTurnThenCloses()
    {
        using var game = GameFixture.InLevel(1, 1);
        var burst = game.Host.FindObjectOfType<GameManager>()!._coinobject!;
        var coins = burst.GetComponent<activeCoins>()!;
        burst.SetActive(true);
        Assert.True(coins.obj!.activeSelf);
        game.Host.RunSeconds(0.25f);
        // After a quarter of a second two of the five children are on, which pins both the order
        // and the pace.
        var children = burst.transform.Children.Select(c => c.gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { true, true, false, false, false }, children);
        game.Host.RunSeconds(2.4f);
        Assert.False(burst.activeSelf);
        Assert.False(coins.obj.activeSelf);
        Assert.All(burst.transform.Children, c => Assert.False(c.gameObject.activeSelf));
    }

    [Fact]
    public void VideoOfferSwapsAfterEightSecondsOfPlayOnly()
    {
        using var game = GameFixture.InLevel(1, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.Host.RunFrames(1);
        gm._watchVideo!.SetActive(true);
        // Frames still run at time scale zero, but nine seconds of them must not use up the
        // eight-second wait. The scale is then restored, and the full wait is still needed.
        Time.timeScale = 0f;
        game.Host.RunSeconds(9f);
        Assert.True(gm._watchVideo.activeSelf);
        Time.timeScale = 1f;
        game.Host.RunSeconds(8.1f);
        Assert.False(gm._watchVideo.activeSelf);
        Assert.True(gm._watchVideo1!.activeSelf);
    }

    [Fact]
    public void ExclusiveSelectionShowsOnlyTheChosenObject()
    {
        using var game = GameFixture.InLevel(3, 1);
        var group = game.Host.FindObjectOfType<selectobjectWork>()!;
        Assert.All(group._objects, o => Assert.False(o!.activeSelf));
        Assert.True(game.Host.Click("Gun2"));
        // A second click on the same button must keep the choice, not toggle it off.
        Assert.True(game.Host.Click("Gun2"));
        Assert.Equal(new[] { false, true, false }, group._objects.Select(o => o!.activeSelf).ToArray());
        // An object outside the group matches none of its members, so all of them go off.
        group.activeobj(new GameObject("Stranger"));
        Assert.All(group._objects, o => Assert.False(o!.activeSelf));
    }

    [Fact]
    public void PlacementComponentsActWhenShown()
    {
        using var game = GameFixture.InLevel(1, 1);
        var holder = new GameObject("Holder");
        holder.transform.position = new System.Numerics.Vector3(5, 0, 0);
        var child = new GameObject("Detached");
        child.transform.SetParent(holder.transform, false);
        child.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);
        // Switched off before the component is added, so its enable step runs only at the later
        // SetActive, once the position is in place. The placer below is built the same way, so its
        // fields are set first.
        child.SetActive(false);
        child.AddComponent<onenablechangeparent>();
        var player = new GameObject("Player");
        var marker = new GameObject("Marker");
        marker.transform.SetPositionAndRotation(new System.Numerics.Vector3(7, 1, 9), MechShift.Engine.Mathematics.Rotation.Euler(0, 90, 0));
        var placer = new GameObject("Placer");
        placer.SetActive(false);
        var place = placer.AddComponent<onEnableChangEval>();
        (place._playre, place._playrePos) = (player, marker);
        int shown = 0, hidden = 0;
        var relay = placer.AddComponent<EnableDisableEvents>();
        relay.OnObjectEnable.AddListener(() => shown++);
        relay.OnObjectDisable.AddListener(() => hidden++);
        placer.AddComponent<disablethisobject>();

        child.SetActive(true);
        placer.SetActive(true);
        Assert.Null(child.transform.parent);
        // Detaching keeps the world position: the holder's 5 plus the local 1 gives x = 6.
        Assert.Equal(new System.Numerics.Vector3(6, 2, 3), child.transform.position);
        Assert.Equal(marker.transform.position, player.transform.position);
        Assert.Equal(90f, player.transform.eulerAngles.Y, 2);
        placer.GetComponent<disablethisobject>()!.disablethis();
        Assert.False(placer.activeSelf);
        // One enable and one disable, each reported once.
        Assert.Equal((1, 1), (shown, hidden));
    }
}
