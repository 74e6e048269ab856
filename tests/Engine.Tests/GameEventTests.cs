/*
 * Checks how a GameEvent finds the targets of calls stored by method name, alongside an ordinary
 * listener. One Invoke has to reach all the living targets, so the assertions read the state each
 * call leaves behind.
 */
using MechShift.Engine.Core;
using MechShift.Engine.Events;
using Object = MechShift.Engine.Core.Object;

namespace EngineTests;

public class GameEventTests
{
    private sealed class Panel : MonoBehaviour
    {
        public int opened;
        public string last = "";
        public void Open() => opened++;
        public void Show(string what) => last = what;
    }

    [Fact]
    public void PersistentCallsReachTheObjectItselfItsBehavioursOrAComponentAndSkipDestroyedTargets()
    {
        Panel? panel = null;
        GameObject? popup = null, gone = null;
        using var t = new TestHost(() =>
        {
            panel = new GameObject("Panel").AddComponent<Panel>();
            popup = new GameObject("Popup");
            gone = new GameObject("Gone");
        });
        var click = new GameEvent();
        int listened = 0;
        click.AddPersistent(popup!, nameof(GameObject.SetActive), false);
        // Open is not a method of GameObject, so the event has to look for it among the object's
        // behaviours.
        click.AddPersistent(panel!.gameObject, nameof(Panel.Open));
        click.AddPersistent(panel, nameof(Panel.Show), "shop");
        click.AddPersistent(gone!, nameof(GameObject.SetActive), false);
        click.AddListener(() => listened++);
        // The target is destroyed at once and before Invoke, so its stored call must be skipped
        // without stopping the listener.
        Object.DestroyImmediate(gone);

        click.Invoke();
        Assert.False(popup!.activeSelf);
        Assert.Equal(1, panel.opened);
        Assert.Equal("shop", panel.last);
        Assert.Equal(1, listened);
    }
}
