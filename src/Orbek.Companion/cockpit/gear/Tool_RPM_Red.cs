/*
 * Scales its object by the link's gear alpha and flashes it from THRESHOLD_2 on. Below 0 the scale
 * stays as it was last set.
 */
using Orbek.Companion.Cockpit.Gauges;

namespace Orbek.Companion.Cockpit.Gear;

/// <summary>The shift light: it closes in as the upshift nears, and flashes once it is due.</summary>
public sealed class Tool_RPM_Red : LinkedElement
{
    public const float THRESHOLD_1 = 0;
    public const float THRESHOLD_2 = 1;
    public const float NORMAL_SCALE = 1.5f;

    private Flasher Light => field ??= new Flasher(Owner);

    protected override void OnStart() => InitializeRPM();

    protected override void OnFrame()
    {
        if (!mavrell.IsConnected())
            return;

        float alpha = (float)mavrell.GetGearAlpha();
        // The frame that ends the flashing does not scale; the next connected one does, if alpha
        // is still in range.
        if (alpha >= THRESHOLD_2)
            StartFlashing();
        else if (Light.flashing)
            StopFlashing();
        else if (alpha >= THRESHOLD_1)
            UpdateScale(alpha);
    }

    private void InitializeRPM()
    {
        if (mavrell.GetGearAlpha() < THRESHOLD_2)
            return;

        // OnFrame sets no scale at or above THRESHOLD_2, so a start there needs it here.
        UpdateScale(THRESHOLD_2);
        StartFlashing();
    }

    private void StartFlashing() => Light.SetFlash(true);

    private void StopFlashing() => Light.SetFlash(false);

    /// <summary>
    /// Shrinks from 1.5 at alpha 0 to 0.5 at 1.
    /// </summary>
    private void UpdateScale(float alpha) => Owner.Scale = new Vector2(NORMAL_SCALE - alpha);
}
