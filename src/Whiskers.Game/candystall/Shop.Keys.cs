using Whiskers.Platform;
using InputKey = Whiskers.Platform.Input.Key;
using Whiskers.Platform.UI;

namespace Tanghulu;

// The shop by keyboard or gamepad: ← and → move the focus ring from slot to slot, turning the page past
// either end; Enter or Space puts the kind in the ringed slot on the stick (a locked kind opens its buy
// panel). The first key shows the ring on the first slot. With the ring on another control (Tab took it
// there) Enter presses that control and the arrows move the ring as everywhere else.
public sealed partial class Shop : IKeyHandler
{
    private bool _buyByKeys;

    // The list in front: hidden behind the buy panel or the quit dialog, or slid away with a full stick, it takes no keys.
    GameObject IKeyHandler.KeyArea => listRect.GameObject;

    /// <summary>The slot the focus ring is on, or -1.</summary>
    public int FocusedSlot => Engine.Events.Keys.Focus is { } focus ? items.FindIndex(i => i.GameObject == focus) : -1;

    protected override void OnEnable() => Engine.Events.Keys.Listen(this);

    protected override void OnDisable() => Engine.Events.Keys.Unlisten(this);

    public bool OnKey(InputKey key)
    {
        if (_complete || IsDragging) return false;
        int slot = FocusedSlot;
        bool ringElsewhere = slot < 0 && Engine.Events.Keys.Focus != null;
        switch (key)
        {
            case InputKey.Left or InputKey.Right when !ringElsewhere:
                MoveRing(slot, key == InputKey.Left ? -1 : 1);
                return true;
            case InputKey.Enter or InputKey.Space when !ringElsewhere:
                if (slot < 0) FocusSlot(0);
                else Skewer(slot);
                return true;
            default:
                return false;
        }
    }

    private void MoveRing(int slot, int by)
    {
        if (slot < 0)
        {
            FocusSlot(0);
            return;
        }
        int shown = items.FindLastIndex(i => i.GameObject.ActiveSelf) + 1;
        int next = slot + by;
        if (next >= 0 && next < shown)
        {
            FocusSlot(next);
            return;
        }
        // Past an end: a list that fits its slots goes round; a longer one turns a page under the ring.
        if (candies.Count <= shown) FocusSlot((next + shown) % shown);
        else if (by < 0) ButtonPrevious();
        else ButtonNext();
    }

    private void FocusSlot(int slot) => Engine.Events.Keys.SetFocus(items[slot].GameObject);

    private void Skewer(int slot)
    {
        int id = items[slot].Id;
        if (!candies[id].IsUsable)
        {
            // The ring goes into the panel as it opens, whose Enter buys and Escape closes; it comes back after.
            _buyByKeys = true;
            OnClickItem(id);
            return;
        }
        _id = id;
        AudioGame.Instance?.Play(AudioType.Pick);
        // Put on at the marker, it slides down the stick as a dropped piece does.
        AddItem(circle.Position);
    }

    // The ring comes back to the slot of the kind the buy panel was about, if the keys opened it.
    private void RefocusAfterBuy(Candy candy)
    {
        if (!_buyByKeys) return;
        _buyByKeys = false;
        int id = candies.IndexOf(candy);
        int slot = items.FindIndex(i => i.GameObject.ActiveSelf && i.Id == id);
        if (slot >= 0) FocusSlot(slot);
    }
}
