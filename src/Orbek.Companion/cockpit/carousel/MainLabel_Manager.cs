namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>Keeps the carousel's title under the carousel.</summary>
public sealed class MainLabel_Manager : AspectPlaced
{
    protected override ByAspect InitializeXs() => MainBox.Xs;
}
