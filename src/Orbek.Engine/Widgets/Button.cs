using Orbek.Engine.Input;

namespace Orbek.Engine.Widgets;

/// <summary>A control that tells of taps, and of the press and release of which they are made.</summary>
public sealed class Button : Control
{
    /// <summary>A finger landed on it and lifted over it.</summary>
    public event Action? Tapped;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, even if the button was locked or hidden in between.</summary>
    public event Action? Released;

    /// <summary>Has taps call a method whose object was made after the button, and takes that method's name.</summary>
    public void Calls(Action operation)
    {
        Tapped += operation;
        Owner.Name = operation.Method.Name;
    }

    protected override void OnPress() => Pressed?.Invoke();

    protected override void OnRelease() => Released?.Invoke();

    protected override void OnTap(Touch touch) => Tapped?.Invoke();
}
