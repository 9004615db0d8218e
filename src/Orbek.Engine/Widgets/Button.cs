namespace Orbek.Engine;

public sealed class Button : Control
{
    /// <summary>A finger landed on it and lifted over it.</summary>
    public event Action? Tapped;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, even if the button was locked in between.</summary>
    public event Action? Released;

    protected override void OnPress() => Pressed?.Invoke();

    protected override void OnRelease() => Released?.Invoke();

    protected override void OnTap(Touch touch) => Tapped?.Invoke();
}
