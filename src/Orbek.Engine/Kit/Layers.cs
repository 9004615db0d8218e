namespace Orbek.Engine.Kit;

/// <summary>The order of the canvas's roots, from back to front.</summary>
public static class Layers
{
    public const int Backdrop = -20;
    public const int BehindScreen = -10;
    public const int Screen = 0;
    public const int Cover = 20;
    public const int Menu = 30;
    public const int Popup = 40;
    public const int SystemDialog = 50;
    public const int Keyboard = 60;
}
