using Orbek.Engine.Animation;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Phone.Navigator;

/// <summary>The round road sign that shows the speed limit, where one is known.</summary>
internal sealed class SpeedSign
{
    private const float Diameter = 150;
    private const double MilesPerKilometre = 0.6213712;

    private readonly Label figure = new("", new TextStyle(Typeface.Bold, 60, Theme.Ground), Align.Centre);
    private bool isWanted;

    public ScreenObject Build()
    {
        ScreenObject sign = Plate(Theme.Text, Box.Round)
            .Change<Box>(face => (face.BorderColor, face.BorderWidth) = (Theme.Bad, 18))
            .With(figure)
            .Sized(Diameter, Diameter);
        return sign.Animated(new Reveal(_ => isWanted, Poses.Zoom(sign, 0.6f)));
    }

    /// <param name="limit">km/h; the sign leaves for none above 0.</param>
    public void Show(int limit, bool inMiles)
    {
        isWanted = limit > 0;
        if (isWanted)
            figure.SetNumber(inMiles ? limit * MilesPerKilometre : limit);
    }
}
