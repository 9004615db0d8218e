/*
 * Remembers for each aid whether its field blinks or is held yellow, and shows that on whichever
 * panel is current. Each change sets both flags, of which at most one is true; both false means at
 * rest, white on black. The flags let a carousel step carry the state over to the next panel.
 */
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Live;

// On the current panel an aid's field blinks while the aid cuts in, and is yellow once it has worked for a while.
public sealed partial class UILiveViewController
{
    private bool GrivobackgroundAnimationGoing, GrivobackgroundSteadyActive;
    private bool LumbobackgroundAnimationGoing, LumbobackgroundSteadyActive;

    public void startCurrentGrivobackgroundAnimation()
    {
        (GrivobackgroundAnimationGoing, GrivobackgroundSteadyActive) = (true, false);
        currentParams.startTweenColorGrivo();
    }

    public void stopCurrentGrivobackgroundAnimation() => HoldGrivo(isSteady: false, Color.Black, Color.White);

    public void setCurrentGrivobackgroundColorToYellow() => HoldGrivo(isSteady: true, LiveColors.Yellow, Color.Black);

    public void startCurrentLumbobackgroundAnimation()
    {
        (LumbobackgroundAnimationGoing, LumbobackgroundSteadyActive) = (true, false);
        currentParams.startTweenColorLumbo();
    }

    public void stopCurrentLumbobackgroundAnimation() => HoldLumbo(isSteady: false, Color.Black, Color.White);

    public void setCurrentLumbobackgroundColorToYellow() => HoldLumbo(isSteady: true, LiveColors.Yellow, Color.Black);

    private void HoldGrivo(bool isSteady, Color color, Color textColor)
    {
        (GrivobackgroundAnimationGoing, GrivobackgroundSteadyActive) = (false, isSteady);
        // The blink must end before painting, or its tween would write over the new colours.
        currentParams.stopTweenColorGrivo();
        currentParams.setbackgroundGrivocolor(color, textColor);
    }

    private void HoldLumbo(bool isSteady, Color color, Color textColor)
    {
        (LumbobackgroundAnimationGoing, LumbobackgroundSteadyActive) = (false, isSteady);
        currentParams.stopTweenColorLumbo();
        currentParams.setbackgroundLumbocolor(color, textColor);
    }

    /// <summary>Makes the next panel the current one, and hands it what the aids are doing.</summary>
    private void HandOverToNextPanel()
    {
        // Copied first, because the stop calls below clear the flags.
        var (grivoBlinks, grivoIsSteady) = (GrivobackgroundAnimationGoing, GrivobackgroundSteadyActive);
        var (lumboBlinks, lumboIsSteady) = (LumbobackgroundAnimationGoing, LumbobackgroundSteadyActive);
        // Still acts on the old panel, which must leave the current role at rest, since nothing
        // repaints it while it is next or further.
        stopCurrentGrivobackgroundAnimation();
        stopCurrentLumbobackgroundAnimation();

        currentParamsArrayIndex = (currentParamsArrayIndex + 1) % paramsArray.Length;

        // Now acts on the new panel, where a blink starts afresh. If neither flag was set, the
        // panel is already at rest and needs no painting.
        if (grivoBlinks)
            startCurrentGrivobackgroundAnimation();
        else if (grivoIsSteady)
            setCurrentGrivobackgroundColorToYellow();

        if (lumboBlinks)
            startCurrentLumbobackgroundAnimation();
        else if (lumboIsSteady)
            setCurrentLumbobackgroundColorToYellow();
    }
}
