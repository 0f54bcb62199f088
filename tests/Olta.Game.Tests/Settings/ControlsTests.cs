/*
 * Checks rebinding keys, playing with a gamepad, the relaxed fight setting and moving an item with
 * the focus frame. The fight tests use FishingTable and read the state of the fight from Oko; the
 * inventory test uses InventoryScreen. Pad input is set on the engine's input object, and a frame
 * must run after each change before its effect can be read.
 */
using Olta.Engine.Input;
using Olta.Game.Setup;
using Olta.Game.Tests.Fishing;
using Olta.Game.Tests.Inventory;

namespace Olta.Game.Tests.Settings;

public class ControlsTests
{
    [Fact]
    public void A_rebound_key_strokes_and_the_old_one_no_longer_does()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var settings = GameSettings.Of(t.Host.Engine);
        Assert.True(settings.Bindings.TryBind(ControlAction.Left, Key.Q));
        t.CastAndHook();

        // A is no longer bound, so the meter stays at 0; Q now gives the full left stroke of 340.
        t.Stroke(Key.A);
        Assert.Equal(0, t.Oko.toplamoltahamlegucu);
        t.Stroke(Key.Q);
        Assert.Equal(340, t.Oko.toplamoltahamlegucu);
    }

    [Fact]
    public void Pad_a_casts_and_pad_rb_strokes_right()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        Pad(t, PadButton.A);
        Assert.True(t.Host.RunUntil(() => t.Oko.oltabekle, 3), "the pad's A should cast");

        Pad(t, PadButton.RB);

        // The fish pulls to the right: a right stroke goes with the pull and costs half.
        Assert.Equal(-170, t.Oko.toplamoltahamlegucu);
        Assert.Equal(InputDevice.Gamepad, t.Host.Engine.Input.LastDevice);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void A_relaxed_fight_halves_the_steady_drain_and_the_jerk(bool relaxed, float factor)
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        GameSettings.Of(t.Host.Engine).RelaxedFight = relaxed;
        t.CastAndHook();
        float power = t.Oko.balikgucu;

        // The fight's fields are set by hand so that one frame applies the steady drain alone:
        // with a power of 100 it takes 0.6, or 0.3 when relaxed.
        t.Oko.kalangucsag = power;
        t.Oko.sureklibalikvurbool = true;
        t.Oko.balikgucuygula = false;
        t.Host.Frame();
        Assert.Equal(power - 0.006f * power * factor, t.Oko.kalangucsag, 3);

        // The remaining strength is set back to full so that the drain above does not enter the
        // second result. With the jerk alone at a rate of 0.1, a power of 100 falls to 90, or to
        // 95 when relaxed.
        t.Oko.kalangucsag = power;
        t.Oko.sureklibalikvurbool = false;
        t.Oko.balikgucuygulabekle = true;
        t.Oko.balikvurmagucorani = 0.1f;
        t.Oko.balikgucuygula = true;
        t.Host.Frame();
        Assert.Equal(power - 0.1f * power * factor, t.Oko.kalangucsag, 3);
    }

    [Fact]
    public void The_focus_frame_moves_over_the_inventory_and_a_moves_an_item_as_two_clicks_do()
    {
        var screen = new InventoryScreen();
        screen.Put(0, 321);
        var focus = screen.Host.Component<FocusFrame>();
        var input = screen.Host.Engine.Input;
        // The number of Tab presses needed depends on the screen's controls; the limit of 200 ends
        // the search, and the assertion after it reports a slot that was never reached.
        for (int i = 0; i < 200 && focus.focused != InventoryScreen.Slot(0); i++)
        {
            screen.Host.PressKey(Key.Tab);
        }
        Assert.Equal(InventoryScreen.Slot(0), focus.focused);

        PadOn(screen, PadButton.A);
        Assert.Equal(321, screen.Carry.Carried?.itemid);
        PadOn(screen, PadButton.Right);
        Assert.Equal(InventoryScreen.Slot(1), focus.focused);
        PadOn(screen, PadButton.A);

        Assert.Null(screen.Carry.Carried);
        Assert.False(screen.Inventory.items[0].HasName);
        Assert.Equal(321, screen.Inventory.items[1].itemid);
        // Moving the focus with the pad must also have brought the pointer to the slot's centre.
        Assert.Equal(screen.Object(InventoryScreen.Slot(1)).WorldRect.Center, input.PointerPosition);
    }

    /// <summary>
    /// Holds the button for one frame and releases it for another, so that a later press of the
    /// same button is a new one.
    /// </summary>
    private static void Pad(FishingTable t, PadButton button)
    {
        t.Host.Engine.Input.SetPad(button, true);
        t.Host.Frame();
        t.Host.Engine.Input.SetPad(button, false);
        t.Host.Frame();
    }

    private static void PadOn(InventoryScreen screen, PadButton button)
    {
        screen.Host.Engine.Input.SetPad(button, true);
        screen.Host.Frame();
        screen.Host.Engine.Input.SetPad(button, false);
        screen.Host.Frames(3);
    }
}
