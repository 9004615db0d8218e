/*
 * Runs one carousel panel, which does not know its own role. UILiveViewController writes its
 * levels and colours and passes it a PanelMove, which brings title, font size and place. Rest
 * applies the end of a move at once, while startSwitchPanelAnimation plays the move through three
 * tweens of equal length.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.UI.Tweens;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Live;

/// <summary>One panel of the carousel: the Grivo and Lumbo levels of a sector under a title.</summary>
public sealed class UITrackingParamsController(Label title, RiderAidField grivo, RiderAidField lumbo) : Component
{
    /// <summary>
    /// Created disabled, so adding them in OnCreate moves nothing until a Replay.
    /// </summary>
    private readonly UITweenAlpha tweenAlpha = new() { Enabled = false };
    private readonly UITweenScale tweenScale = new() { Enabled = false };
    private readonly UITweenPosition tweenPosition = new() { Enabled = false, method = UITweener.Method.EaseInOut };

    public RiderAidField Grivo => grivo;

    public RiderAidField Lumbo => lumbo;

    public void SetGrivo(int level) => grivo.Value.SetNumber(level);

    public void SetLumbo(int level) => lumbo.Value.SetNumber(level);

    public void setTitle(string text) => title.Text = text;

    public void setValueLabelFontSize(int size) => grivo.Value.FontSize = lumbo.Value.FontSize = size;

    public void startTweenColorGrivo() => grivo.StartBlinking();

    public void stopTweenColorGrivo() => grivo.StopBlinking();

    public void setbackgroundGrivocolor(Color color, Color textColor) => grivo.Paint(color, textColor);

    public void startTweenColorLumbo() => lumbo.StartBlinking();

    public void stopTweenColorLumbo() => lumbo.StopBlinking();

    public void setbackgroundLumbocolor(Color color, Color textColor) => lumbo.Paint(color, textColor);

    /// <summary>Stands where that move ends.</summary>
    public void Rest(PanelMove move)
    {
        Dress(move);
        (Owner.Alpha, Owner.Scale, Owner.Position) = (move.Alpha, new Vector2(move.Scale), move.To);
    }

    public void startSwitchPanelAnimation(PanelMove move, float duration)
    {
        // Title and font size change at once, at the start of the move, and only alpha, scale and
        // position are tweened.
        Dress(move);
        tweenAlpha.duration = tweenScale.duration = tweenPosition.duration = duration;
        // Starts from the faint value, not from the panel's present one. The panel leaving the
        // current role therefore drops from 1 to 0.5 at once and keeps that alpha while it slides
        // out.
        tweenAlpha.Replay(PanelMove.FaintAlpha, move.Alpha);
        tweenScale.Replay(new Vector2(PanelMove.SmallScale), new Vector2(move.Scale));
        // A panel that left at -1100 comes back from 1100, and that jump happens out of view.
        tweenPosition.Replay(move.From, move.To);
    }

    protected override void OnCreate() => Owner.With(tweenAlpha).With(tweenScale).With(tweenPosition);

    private void Dress(PanelMove move)
    {
        setTitle(Localization.Get(move.TitleKey));
        setValueLabelFontSize(move.FontSize);
    }
}
