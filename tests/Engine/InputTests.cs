/*
 * Feeds touches, wheel turns and keys into a test world and checks what buttons, scrollers,
 * sliders and text fields make of them. Show adds a piece and steps once, so that it is in place
 * before the first touch. Input is then queued, and a step or a run lets the widgets act on it.
 * Touch positions are in units from the middle of the screen, with y upwards.
 */
using Orbek.Engine.Input;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<string> trace = [];

    private Input Input => test.World.Input;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Only_a_usable_button_in_front_is_tapped()
    {
        ScreenObject button = Show(TextButton("Go", () => trace.Add("tap")));
        test.Tap(button);
        Assert.Single(trace);

        button.Get<Button>().Interactable = false;
        test.Tap(button);
        // Usable again before the veil comes, so the veil alone can be what stops the next tap.
        button.Get<Button>().Interactable = true;
        ScreenObject veil = Show(Veil());
        test.Tap(button);
        Assert.Single(trace);

        veil.TakesTouches = false;
        test.Tap(button);
        Assert.Equal(2, trace.Count);
    }

    [Fact]
    public void Each_finger_works_its_own_button_and_one_that_slides_off_taps_nothing()
    {
        Show(Row(TextButton("", () => trace.Add("left")), TextButton("", () => trace.Add("right"))));
        Input.TouchDown(1, new Vector2(-400, 0));
        Input.TouchDown(2, new Vector2(400, 0));
        test.Run(0.1);
        Assert.Equal(2, Input.Touches.Count);

        // Moves the first finger off its button before it lifts; the second stays where it went
        // down and taps.
        Input.TouchMove(1, new Vector2(-400, 300));
        Input.TouchUp(1);
        Input.TouchUp(2);
        test.Step();

        Assert.Equal(["right"], trace);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_that_goes_under_the_finger_is_released_once_and_not_tapped(bool isDestroyed)
    {
        ScreenObject piece = Show(TextButton("", () => trace.Add("tap")).Out(out Button button));
        button.Released += () => trace.Add("released");
        Input.TouchDown(0, Vector2.Zero);
        test.Step();

        if (isDestroyed)
            piece.Destroy();
        else
            piece.Active = false;

        // The release has to come in this step, with the finger still down. Lifting it afterwards
        // must not report a second one.
        test.Step();
        Input.TouchUp(0);
        test.Step();

        Assert.Equal(["released"], trace);
    }

    [Fact]
    public void A_flick_scrolls_on_in_place_of_tapping_and_stops_at_the_end()
    {
        Show(Scroller(Column(Enumerable.Range(0, 10).Select(_ => TextButton("", () => trace.Add("tap")))).Spaced(0))
            .Tall(500).Out(out ScrollView view));

        Input.TouchDown(0, Vector2.Zero);
        for (int frame = 0; frame <= 5; frame++)
        {
            Input.TouchMove(0, new Vector2(0, 50 * frame));
            test.Step();
        }

        // Five moves of 50 units: the content follows the finger exactly and loses nothing to a
        // threshold.
        Assert.Equal(250, view.Offset);
        Input.TouchUp(0);
        test.Run(2);
        // Ten buttons without spacing are ten targets high, and 500 of that is visible; the rest
        // is the furthest offset, where the momentum must end.
        Assert.Equal(10 * Theme.Target - 500, view.Offset);
        Assert.Empty(trace);

        Input.TurnWheel(Vector2.Zero, 100);
        test.Run(1);
        Assert.Equal(0, view.Offset, 0.01);
    }

    [Fact]
    public void A_slider_reports_only_the_riders_moves_in_whole_steps()
    {
        Show(SliderBar(0, 60, () => trace.Add("changed")).Wide(696).Out(out Slider slider));
        // Set by code and not by a finger, so nothing is reported.
        slider.Value = 10;
        Assert.Empty(trace);

        Input.TouchDown(0, Vector2.Zero);
        Input.TouchMove(0, new Vector2(152, 0));
        test.Run(0.1);
        // The middle of 0 to 60 is 30, and the finger's 152 units to the right make it 45. The
        // position of the finger counts, not the 10 the slider stood at.
        Assert.Equal(45, slider.Value);

        Input.TouchMove(0, new Vector2(900, 0));
        Input.TouchMove(0, new Vector2(950, 0));
        test.Step();
        // Both moves go past the end and are held at 60, so they make one report together, after
        // the one for 45.
        Assert.Equal((60, 2), (slider.Value, trace.Count));
    }

    [Theory]
    [InlineData(Key.Enter, KeyboardStatus.Done)]
    [InlineData(Key.Escape, KeyboardStatus.Cancelled)]
    public void Typing_replaces_the_proposal_and_the_closing_key_never_reaches_the_app(Key key, KeyboardStatus status)
    {
        KeyboardEntry entry = test.World.Keyboard.Open("Proposal", "");
        Input.Type("Città\t🏍");
        // One backspace must leave exactly "Città". The motorcycle is two UTF-16 units, so taking
        // only one would leave half a character, and the tab must not remain either.
        Input.PressKey(Key.Backspace);
        Input.PressKey(key);
        test.Step();
        Assert.Equal(("Città", status, false), (entry.Text, entry.Status, Input.WentDown(key)));

        // The keyboard is closed now, so the same key does reach the app.
        Input.PressKey(key);
        test.Step();
        Assert.True(Input.WentDown(key));
    }

    [Fact]
    public void A_text_field_reports_typing_and_gives_up_the_keyboard_when_it_goes()
    {
        ScreenObject field = Show(InputLine(Icons.Magnify, "Search", trace.Add));
        // Setting the text reports nothing. Typing then adds to it, unlike the proposal of a
        // freshly opened keyboard, and the two letters make a single report.
        field.Get<TextField>().Text = "Mon";
        test.Tap(field);
        Input.Type("za");
        test.Step();
        field.Active = false;

        Assert.Equal(["Monza"], trace);
        Assert.Null(test.World.Keyboard.Current);
    }

    /// <summary>
    /// The later of two pieces shown lies in front, which the veil relies on.
    /// </summary>
    private ScreenObject Show(ScreenObject piece)
    {
        test.World.Add(piece);
        test.Step();
        return piece;
    }
}
