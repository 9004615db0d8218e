using Orbek.Companion.Cockpit.Art;
using Orbek.Companion.Cockpit.Dataslots;
using Orbek.Companion.Cockpit.Gauges;
using Orbek.Companion.Cockpit.Gear;
using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Cockpit.Faces;

internal static partial class GaugeFaces
{
    private const int TopGear = 6;
    private const float GearPitch = 104;
    private const float DrumY = 190;

    private static ScreenObject Gear() => Group(
        Group(
                Plate(Theme.Panel, Box.Round).Sized(2 * GaugeArt.DrumRadius - 8, 2 * GaugeArt.DrumRadius - 8),
                Drawn(GaugeArt.Drum).With(new Tool_Gear_MainElement()),
                Icon(GaugeArt.Halo, 440, Color.Clear).With(new Tool_Gear_Indicator()),
                ShiftArrow(Icons.ArrowDownBold, Theme.Good, new Tool_Gear_ArrowDown()).Moved(-390, 0),
                ShiftArrow(Icons.ArrowUpBold, Theme.Bad, new Tool_Gear_ArrowUp()).Moved(390, 0))
            .Moved(0, DrumY),
        GearNumbers());

    private static ScreenObject ShiftArrow(Picture arrow, Color lit, Tool_Gear_Arrow advice) =>
        Icon(arrow, 170)
            .Out(out Image image)
            .Animated(
                new Pulse(Flasher.ANIMATOR_ACTIVATED, 0.3f, swing => image.Color = Color.Lerp(Theme.Line, lit, swing)))
            .With(advice);

    /// <summary>The strip with its sliding mark, and the large number that rolls in the drum along with it.</summary>
    private static ScreenObject GearNumbers()
    {
        const float Roll = 130;
        var numbers = new Tool_Gear_Numbers();
        ScreenObject[] strip = [.. Gears(Theme.Figure.Sized(60)).Select((cell, gear) => cell.Moved(StripX(gear), 0))];
        ScreenObject[] large = [.. Gears(Theme.Figure.Sized(350))];
        large[0].Get<Label>().Color = Theme.Good;
        return Group(
                Group(large).Moved(-6, DrumY),
                Plate(Theme.Panel, Box.Round)
                    .Sized((TopGear + 1) * GearPitch + 16, 92)
                    .Moved(0, -180)
                    .Holding([Plate(Theme.Accent, Box.Round).Sized(GearPitch, 76).As(out ScreenObject mark), .. strip]))
            .Animated(new Glide(Tool_Gear_Numbers.ANIMATOR_ACTUAL_GEAR, Pose) { Arrived = numbers.NumbersMoved })
            .With(numbers);

        void Pose(float position)
        {
            mark.Position = new Vector2(StripX(Math.Clamp(position, 0, TopGear)), 0);
            for (int gear = 0; gear <= TopGear; gear++)
            {
                float nearness = Math.Max(0, 1 - Math.Abs(gear - position));
                strip[gear].Get<Label>().Color = Color.Lerp(Theme.Muted, Theme.Ground, nearness);
                large[gear].Alpha = nearness * nearness;
                large[gear].Position = new Vector2(0, (position - gear) * Roll);
            }
        }

        static float StripX(float gear) => (gear - TopGear / 2f) * GearPitch;

        static IEnumerable<ScreenObject> Gears(TextStyle style) => Enumerable.Range(0, TopGear + 1).Select(gear =>
            Text(gear == 0 ? SideBox.Neutral : $"{gear}", style, Align.Centre).Wide(style.Size));
    }
}
