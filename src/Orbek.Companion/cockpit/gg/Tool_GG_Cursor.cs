namespace Orbek.Companion.Cockpit.GG;

/// <summary>The live marker of the g-g diagram.</summary>
public sealed class Tool_GG_Cursor : LinkedElement
{
    public const float CENTER_X = -5.24f;
    public const float CENTER_Y = 72.34f;

    /// <summary>Canvas units for one g.</summary>
    public const float CONVERSION = 305.625f;

    private static Vector2 center => new(CENTER_X, CENTER_Y);

    protected override void OnFrame()
    {
        if (mavrell.IsConnected())
            SetNewPosition();
    }

    private void SetNewPosition() => Owner.Position = center + CONVERSION * Acceleration;
}
