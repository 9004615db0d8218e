using Orbek.Engine.Input;

namespace Orbek.Engine.Widgets;

/// <summary>A button that each tap switches on or off. What lies on it shows which it is.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised by the rider's taps only, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    protected override void OnTap(Touch touch)
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
