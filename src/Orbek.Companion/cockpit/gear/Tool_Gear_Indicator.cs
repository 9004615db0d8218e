using Orbek.Engine.Drawing;

namespace Orbek.Companion.Cockpit.Gear;

/// <summary>A lamp that glows red as an upshift nears, and green as a downshift does.</summary>
public sealed class Tool_Gear_Indicator : LinkedElement
{
    private static readonly Color myRed = new(1, 0, 0);
    private static readonly Color myGreen = Color.FromBytes(9, 211, 9);

    private Image myImage => field ??= Owner.Get<Image>();

    protected override void OnStart() => InitializeIndicator();

    protected override void OnFrame()
    {
        if (!mavrell.IsConnected())
            return;

        float alpha = (float)mavrell.GetGearAlpha();
        myImage.Color = (alpha < 0 ? myGreen : myRed).WithAlpha(Math.Abs(alpha));
    }

    private void InitializeIndicator() => myImage.Color = myRed.WithAlpha(0);
}
