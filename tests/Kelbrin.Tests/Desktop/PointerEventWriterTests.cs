using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Input;

namespace Kelbrin.Tests.Desktop;

/// <summary>Captured button changes and polled states become queued input events in order, each press after its
/// position (a 1280×720 window over a 1280×720 logical screen: window y 0 is screen y 720).</summary>
public class PointerEventWriterTests
{
    private readonly List<InputEvent> _events = new();
    private readonly PointerEventWriter _writer;

    public PointerEventWriterTests() => _writer = new PointerEventWriter(_events.Add, 3, 1280, 720);

    private static CapturedButton At(int button, bool pressed, float x, float y, int width = 1280, int height = 720) =>
        new(button, pressed, x, y, width, height);

    private static InputEvent Move(float x, float y) => InputEvent.PointerMove(new Vector2(x, y));

    [Fact]
    public void Two_clicks_in_one_poll_are_both_queued_each_at_its_own_position()
    {
        var ring = new ButtonEventRing(8);
        ring.Add(At(0, true, 100, 20));
        ring.Add(At(0, false, 100, 20));
        ring.Add(At(0, true, 300, 520));
        ring.Add(At(0, false, 310, 520));

        _writer.Drain(ring);
        _writer.Polled(0, false);

        Assert.Equal(
            [Move(100, 700), InputEvent.ButtonDown(0), InputEvent.ButtonUp(0), Move(300, 200), InputEvent.ButtonDown(0), Move(310, 200), InputEvent.ButtonUp(0)],
            _events);
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void The_latest_position_is_queued_once_before_the_frame_and_before_a_polled_press()
    {
        _writer.MoveTo(10, 10, 1280, 720);
        _writer.MoveTo(20, 20, 1280, 720);
        _writer.FlushPointer();
        _writer.FlushPointer();
        _writer.Polled(1, true);
        _writer.MoveTo(30, 30, 1280, 720);
        _writer.Polled(1, false);
        _writer.Polled(1, false);

        Assert.Equal([Move(20, 700), InputEvent.ButtonDown(1), Move(30, 690), InputEvent.ButtonUp(1)], _events);
        Assert.False(_writer.IsHeld(1));
    }

    [Fact]
    public void Dropped_changes_are_put_right_from_the_polled_state()
    {
        // Room for the press only: the release is dropped, the poll says the button is up.
        var ring = new ButtonEventRing(1);
        ring.Add(At(0, true, 50, 70));
        ring.Add(At(0, false, 60, 70));
        Assert.True(ring.Overflowed);

        _writer.Drain(ring);
        _writer.Polled(0, false);

        Assert.Equal([Move(50, 650), InputEvent.ButtonDown(0), InputEvent.ButtonUp(0)], _events);
        Assert.False(ring.Overflowed);
    }

    [Fact]
    public void Unreported_buttons_known_states_and_a_minimised_window_add_nothing_but_the_edges()
    {
        var ring = new ButtonEventRing(8);
        ring.Add(At(4, true, 1, 1)); // a side button
        ring.Add(At(2, false, 1, 1)); // a release of a button never pressed
        ring.Add(At(2, true, 5, 5, width: 0, height: 0)); // minimised: no position
        ring.Add(At(2, true, 5, 5));

        _writer.Drain(ring);

        Assert.Equal([InputEvent.ButtonDown(2)], _events);
        Assert.True(_writer.IsHeld(2));
    }

    [Fact]
    public void A_letterboxed_window_maps_into_the_logical_screen()
    {
        // 1920×1440: the 1280×720 screen is scaled 1.5 and centred with 180-pixel bars above and below.
        var ring = new ButtonEventRing(2);
        ring.Add(At(0, true, 960, 720, width: 1920, height: 1440));

        _writer.Drain(ring);

        Assert.Equal([Move(640, 360), InputEvent.ButtonDown(0)], _events);
    }
}
