using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race;

/// <summary>Names the circuit being set up or raced, as soon as its setup has been read.</summary>
public sealed class UITopBarController(TrackTitle title) : Component
{
    public static ScreenObject Build() => TrackTitle.Build(out TrackTitle title).With(new UITopBarController(title));

    public void UpdateView() => title.Show(TracksCoordinator.DefaultCoordinator.CurrentConfig);

    protected override void OnCreate() =>
        this.Subscribe(TrackConfig.DeserializationDidFinishedNotification, nameof(DeserializationDidFinishedEvent));

    private void DeserializationDidFinishedEvent() => UpdateView();
}
