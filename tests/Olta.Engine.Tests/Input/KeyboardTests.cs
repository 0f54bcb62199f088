/*
 * Drives InputState by hand through the cycle a host would run: report keys, BeginFrame, read,
 * EndFrame. Key changes are seen from the next BeginFrame on, and the down and up readings last
 * for one frame. The tests cover held keys, taps, the choice of the last device and the suspension
 * of keys.
 */
using Olta.Engine.Input;

namespace Olta.Engine.Tests.Input;

public class KeyboardTests
{
    [Fact]
    public void A_key_reads_down_in_its_first_frame_held_while_held_and_up_in_the_frame_it_is_let_go()
    {
        var input = new InputState();
        var frames = new List<(bool down, bool held, bool up)>();
        // Plays one whole frame and records what it reads; the key is set before BeginFrame so
        // that this frame sees it.
        void Frame(bool held)
        {
            input.SetKey(Key.D, held);
            input.BeginFrame();
            frames.Add((input.GetKeyDown(Key.D), input.GetKey(Key.D), input.GetKeyUp(Key.D)));
            input.EndFrame();
        }
        Frame(true);
        Frame(true);
        Frame(false);
        Frame(false);
        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], frames);
    }

    [Fact]
    public void A_tap_between_two_frames_reads_as_down_and_up_for_one_frame()
    {
        var input = new InputState();
        // Press and release both fall between frames; sampling only the held state would miss
        // them.
        input.TapKey(Key.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKeyUp(Key.Space));
        input.EndFrame();
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Space));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_gamepad_a_key_that_goes_down_or_is_tapped_makes_the_keyboard_the_device(bool tapped)
    {
        var input = new InputState();
        input.SetPad(PadButton.A, true);
        input.BeginFrame();
        input.EndFrame();
        // The button is let go, and a frame passes, before the keyboard is used, so the pad is
        // idle when the device should change.
        input.SetPad(PadButton.A, false);
        input.BeginFrame();
        input.EndFrame();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        if (tapped)
        {
            input.TapKey(Key.Space);
        }
        else
        {
            input.SetKey(Key.D, true);
        }
        input.BeginFrame();

        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
    }

    [Fact]
    public void Suspended_keys_are_not_heard_and_a_key_held_when_the_suspension_begins_reads_as_let_go()
    {
        var input = new InputState();
        input.SetKey(Key.D, true);
        input.BeginFrame();
        input.EndFrame();
        input.KeysSuspended = true;
        input.SetKey(Key.Space, true);
        input.TypeText("7");
        input.BeginFrame();
        // D was never reported as released; the suspension alone ends it, and it reads as up so
        // that code waiting for the release gets one.
        Assert.False(input.GetKey(Key.D));
        Assert.True(input.GetKeyUp(Key.D));
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.Equal("", input.TypedText);
        input.EndFrame();
        input.KeysSuspended = false;
        // Space was already reported down during the suspension, yet it must count as a fresh
        // press now.
        input.SetKey(Key.Space, true);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
    }
}
