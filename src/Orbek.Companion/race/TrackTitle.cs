using Orbek.Companion.App.Art;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.UI.Utilities;
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Engine.Kit.Kit;

namespace Orbek.Companion.Race;

/// <summary>A track's name, behind its country's flag if it is a circuit.</summary>
public sealed class TrackTitle(Label trackNameLabel, Image trackFlagIconImage)
{
    private static readonly SpritesAtlasCoordinator spriteAtlas = new(Flags.All);

    public static ScreenObject Build(out TrackTitle title)
    {
        ScreenObject row = Row(
            Art(null).Sized(66, 44).Inactive().Out(out Image flag),
            Text("", Theme.Title).Out(out Label name));
        title = new TrackTitle(name, flag);
        return row;
    }

    /// <summary>Without a circuit it stays as it is.</summary>
    public void Show(TrackConfig? circuit)
    {
        if (circuit is not null)
            Show(circuit.TrackName, spriteAtlas.GetSpriteWithName($"flag_{circuit.TrackCountry}"));
    }

    /// <summary>Without a track it stays as it is.</summary>
    public void Show(CustomTrack? track)
    {
        if (track is not null)
            Show(track.trackName, flag: null);
    }

    private void Show(string name, Picture? flag)
    {
        trackNameLabel.Text = name;
        trackFlagIconImage.Picture = flag;
        trackFlagIconImage.Owner.Active = flag is not null;
    }
}
