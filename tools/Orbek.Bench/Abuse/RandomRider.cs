/*
 * Plays a random user against one running app. Run starts it and hands over to RideOn, which
 * repeats one round until its frames are used up: a restart if the app has quit, one action from
 * Act, a look at the screen, a check of the numbers and perhaps a wait. Choices come from one
 * Random, which GarbledBike draws on too, so an added or removed draw shifts those that follow for
 * a seed. Actions note what they are about to do before they touch the input. AnyTarget steers
 * touches towards controls seldom tried, by the counts in uses.
 */
using Orbek.Companion.UI.Table;
using Orbek.Drive;
using Orbek.Engine.Input;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using Orbek.Phone;
using Orbek.Phone.Permissions;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>Taps, drags, types and waits at random. Nothing may throw, and the menu must stay within reach.</summary>
internal sealed class RandomRider(Rig rig, Random random)
{
    private const int ActionsBetweenMenuChecks = 120;

    private static readonly string[] Texts =
    [
        "Hill loop", "hill LOOP", "Mugello", "Castel", "Rivalba", "Via", "a", " ", "..", "../../outside", "/etc/passwd",
        @"C:\con", "NUL", "a;b\"c',d", "{0} {", "%s%n", "<b>&amp;", "[ff0000]x", "tab\there", "line\nbreak", "\0", "-1",
        "Città 🏍️", "مضمار\u202e", "e\u0301\u0301", "settings.json", "Logs", "circuits", "45.5, 9.2",
        new('W', 300), new('界', 120),
    ];

    private static readonly (int Width, int Height)[] Windows = [(640, 360), (480, 360), (840, 360), (480, 700)];

    // By screen, popup and name: what has been tried least is tried most gladly, which leads into every corner.
    private readonly Dictionary<(Names, PopUps?, string), int> uses = [];
    /// <summary>
    /// Made at the first Garble of a run and then kept, as a second one would wrap the bindings of
    /// the first.
    /// </summary>
    private GarbledBike? garbled;
    private int starts, menuChecks;

    /// <summary>Whether he may end the ride and start the app again.</summary>
    public bool Restarts { get; init; } = true;

    private Driver Driver => rig.Driver;

    private Input Input => rig.World.Input;

    /// <returns>The run's figures.</returns>
    public static string Run(Bikes model, int seed, int frames)
    {
        using var rig = new Rig(model);
        string name = $"{model}, seed {seed}";
        return rig.Run(name, () =>
        {
            // Every other rider has laps, logs and a track of his own from the start.
            if (seed % 2 == 0)
                rig.WriteFiles(DamagedFiles.Fill(model));

            rig.Start();
            rig.ReachMenu();
            return $"{name}: {new RandomRider(rig, new Random(seed)).RideOn(frames)}";
        });
    }

    /// <summary>Rides the running app for that many frames more.</summary>
    public string RideOn(int frames)
    {
        // Counted from the call, so a second ride adds to the first. An action is not cut short,
        // so the ride may end later than this.
        long end = rig.Frames + frames;
        int actions = 0;
        while (rig.Frames < end)
        {
            if (Driver.HasQuit)
                Restart();

            Act();
            rig.Look(draws: random.Next(4) == 0);
            rig.ExpectNumbers();

            // Often the next action comes while the last is still being animated.
            Driver.Wait(random.Next(3) == 0 ? 0 : Between(0, 0.6f));
            if (++actions % ActionsBetweenMenuChecks == 0)
            {
                rig.ReachMenu();
                menuChecks++;
            }
        }

        rig.ReachMenu();
        return $"{rig.Frames} frames, {actions} actions on {uses.Count} controls, {starts} restarts, the menu reached "
            + $"{menuChecks + 1} times; {rig.Popups.Count} popups and {string.Join(", ", rig.Screens)}";
    }

    private void Act()
    {
        // Arms are tried from the top on a roll of 0 to 999. With a keyboard open, rolls below 600
        // type and only 600 to 619 tap. Without one, rolls below 200 turn the wheel if a scroll
        // view is in sight, and 200 to 619 tap; with neither, 0 to 619 all tap. A roll of 990 or
        // 991 with Restarts off falls through to the long wait.
        Action action = random.Next(1000) switch
        {
            < 600 when rig.World.Keyboard.Current is not null => Type,
            < 200 when rig.Targets().Any(sight => sight.Object.Find<ScrollView>() is not null) => Wheel,
            < 620 => TapControl,
            < 660 => () => Hold(AnyTarget(), Between(0.3f, 2)),
            < 700 => () => Hold(AnyPoint(), Driver.Frame),
            < 770 => Drag,
            < 820 => Wheel,
            < 850 => TwoFingers,
            < 870 => RestTwoFingers,
            < 895 => () => Press(Key.Up),
            < 940 => () => Press(Pick(Key.F5, Key.F6, Key.Enter, Key.Backspace)),
            < 950 => Type,
            < 965 => Resize,
            < 982 => () => Pass(Between(1, 3), Driver.Frame),
            < 990 => Garble,
            < 992 when Restarts => () => Press(Pick(Key.Escape, Key.F9)),
            _ => () => Pass(Between(20, 400), Pick(0.2, 0.5, 3)),
        };
        action();
    }

    private void Restart()
    {
        starts++;
        // It holds the clock and library object it found when it was made; the next Garble makes
        // one for the new run.
        garbled = null;
        var phone = new PhoneOptions { NoBike = random.Next(6) == 0 };
        if (random.Next(6) == 0)
        {
            // Drawn outside the lambda, so that each request in this run gets the same answer.
            PermissionAnswer answer = Pick(Enum.GetValues<PermissionAnswer>());
            phone = phone with { AnswerPermission = _ => answer };
        }

        rig.Start(options => options with { Language = Pick("English", "Italian", "Klingon"), Phone = phone });
    }

    private void TapControl()
    {
        // The point is chosen once, so when one call in eight taps three times, the later taps
        // land on whatever the first has brought up there.
        Vector2 point = AnyTarget();
        for (int taps = random.Next(8) == 0 ? 3 : 1; taps > 0; taps--)
            Hold(point, Driver.Frame);
    }

    private void Hold(Vector2 point, double seconds)
    {
        rig.Note($"touch {Describe(point)} for {seconds:0.00} s");
        Input.Hover = point;
        Driver.HoldAt(point, seconds);
    }

    private void Drag()
    {
        Vector2 from = AnyTarget(), to = AnyPoint();
        rig.Note($"drag {Describe(from)} to {to}");
        Input.TouchDown(0, from);
        // From 1 to 19 moves, with a step of the driver after each. With 4 they fall at 0.25, 0.5,
        // 0.75 and 1 of the way, so the last one is at the end point.
        for (int frame = 1, frames = random.Next(1, 20); frame <= frames; frame++)
        {
            Input.TouchMove(0, Vector2.Lerp(from, to, (float)frame / frames));
            Driver.Step();
        }

        Input.TouchUp(0);
    }

    private void Wheel()
    {
        Vector2 point = AnyTarget();
        float steps = Pick(-100, -100, -100, -5, -1, -0.1f, 0.1f, 1, 5, 100);
        rig.Note($"wheel {Describe(point)} by {steps}");
        Input.TurnWheel(point, steps);
    }

    // Two controls at once, or a pinch.
    private void TwoFingers()
    {
        Vector2 first = AnyTarget(), second = AnyTarget();
        rig.Note($"touch {Describe(first)} and {Describe(second)}");
        Input.TouchDown(0, first);
        Input.TouchDown(1, second);
        Driver.Wait(Between(0.05f, 0.4f));
        if (random.Next(2) == 0)
            Input.TouchMove(1, AnyPoint());

        Input.TouchUp(1);
        Input.TouchUp(0);
    }

    private void RestTwoFingers()
    {
        rig.Note("rest two fingers");
        Vector2 point = AnyPoint();
        Input.RestFinger(1, point);
        Input.RestFinger(2, point);
        Driver.Wait(Between(0.1f, 0.6f));
        Input.TouchUp(1);
        Input.TouchUp(2);
    }

    private void Type()
    {
        string text = Pick(Texts);
        rig.Note($"type {text}");
        Input.Type(text);
        // Enter comes three times in five, Backspace and Escape once each. With no keyboard open
        // the text goes in alone.
        if (rig.World.Keyboard.Current is not null)
            Press(Pick(Key.Enter, Key.Enter, Key.Enter, Key.Backspace, Key.Escape));
    }

    private void Press(Key key)
    {
        rig.Note($"key {key}");
        Driver.Press(key);
    }

    private void Garble()
    {
        rig.Note("nonsense from the bike");
        (garbled ??= new GarbledBike(random)).Garble(Between(0, 5));
    }

    private void Resize()
    {
        var (width, height) = Pick(Windows);
        rig.Note($"resize to {width}x{height}");
        rig.World.Display.Resize(width, height);
    }

    private void Pass(double seconds, double frame)
    {
        rig.Note($"wait {seconds:0} s in frames of {frame:0.00} s");
        // Rounds up to whole frames: 20 s in frames of 3 s takes 7 steps, or 21 s.
        for (; seconds > 0; seconds -= frame)
            Driver.Step(frame);
    }

    private Vector2 AnyTarget()
    {
        var (screen, popup) = (rig.Screen, rig.Popup);
        // Targets are grouped by kind, so fifty rows of one cell type compete as one. The lowest
        // score wins: a kind not yet tried here scores from 0.91 to 10, one tried 9 times from 9.1
        // to 100, so the new one usually goes first while the old one keeps a small chance.
        IGrouping<string, Sight>? chosen = rig.Targets()
            .Where(sight => sight.Object.Find<TouchBlocker>() is null)
            .GroupBy(sight => KindOf(sight.Object))
            .MinBy(named => (1 + uses.GetValueOrDefault((screen, popup, named.Key))) / (0.1 + random.NextDouble()));
        if (chosen is null)
            return AnyPoint();

        uses[(screen, popup, chosen.Key)] = uses.GetValueOrDefault((screen, popup, chosen.Key)) + 1;
        return Pick([.. chosen]).Area.Centre;
    }

    // The same button in another kind of row leads elsewhere.
    private static string KindOf(ScreenObject? target) => target switch
    {
        null => "",
        _ when target.Find<UITableViewCell>() is { } row => row.GetType().Name,
        _ => $"{KindOf(target.Parent)}/{target.Name}",
    };

    // Some lie just outside the window, where a mouse can drag to.
    private Vector2 AnyPoint() =>
        rig.World.Display.CanvasSize * new Vector2(Between(-0.55f, 0.55f), Between(-0.55f, 0.55f));

    private string Describe(Vector2 point) => $"{rig.World.Root.HitTest(point)?.Name} at {point} on {rig.Screen}";

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>
    /// Needs at least one choice: with none, Next(0) gives 0 and the index is out of range.
    /// </summary>
    private T Pick<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];
}
