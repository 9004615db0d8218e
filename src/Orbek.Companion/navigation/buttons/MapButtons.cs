using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;
using static Orbek.Companion.App.Localization.LocalizedKit;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>
/// The buttons that float over a map. A <see cref="BusButton"/> can sit on any other button of the kit as well.
/// </summary>
public static class MapButtons
{
    public const float Width = 184, Height = 140;

    private const float IconSize = 64;

    /// <summary>A symbol over a caption.</summary>
    public static ScreenObject Captioned(
        BusButton behaviour, Picture icon, string captionKey, Action tapped, bool isUsable = true) =>
        Floating(Tile(tapped, Caption(Icon(icon, IconSize), captionKey)), behaviour, isUsable).Sized(Width, Height);

    /// <summary>A symbol on a disc.</summary>
    public static ScreenObject Round(BusButton behaviour, Picture icon, Action tapped, bool isUsable = true) =>
        Floating(RoundButton(icon, tapped), behaviour, isUsable);

    /// <summary>The round button that shows and hides the elevation graph.</summary>
    public static ScreenObject Elevation(Action tapped) =>
        Pressable(
                tapped,
                Tone.Quiet,
                Icon(Icons.ChartAreaspline, IconSize, Theme.Text).As(out ScreenObject graphOn),
                Icon(Icons.ChartAreaspline, IconSize).Inactive().As(out ScreenObject graphOff))
            .Change<Button>(button => (button.Radius, button.BorderColor) = (Box.Round, Theme.Line))
            .Sized(Theme.Target, Theme.Target)
            .With(new Button_ShowElevation(graphOn, graphOff));

    /// <summary>The round toggle that silences the voice; its object is named "SetVolume".</summary>
    public static ScreenObject Volume() =>
        Group(
                Icon(Icons.VolumeHigh, IconSize, Theme.Text).As(out ScreenObject volumeOn),
                Icon(Icons.VolumeOff, IconSize, Theme.Warning).Inactive().As(out ScreenObject volumeOff))
            .With(new Toggle { Color = Theme.Panel, Radius = Box.Round, BorderColor = Theme.Line })
            .Named(nameof(NativeToolkitManager.SetVolume))
            .Sized(Theme.Target, Theme.Target)
            .With(new Button_Volume(volumeOn, volumeOff));

    private static ScreenObject Caption(ScreenObject icon, string key) =>
        Column(icon, KeyText(key, Theme.Hint.Sized(28).In(Theme.Text), Align.Centre).Inset(10, 0))
            .Spaced(6)
            .Gathered(Align.Centre);

    // An unusable button is drawn faint; the plate under it keeps the map from showing through.
    private static ScreenObject Floating(ScreenObject button, BusButton behaviour, bool isUsable)
    {
        var face = button.Get<Button>();
        (face.Interactable, face.BorderColor) = (isUsable, Theme.Line);
        ScreenObject plate = Plate(Theme.Ground, face.Radius).Sized(button.Width, button.Height);
        return plate.Holding(button.With(behaviour));
    }
}
