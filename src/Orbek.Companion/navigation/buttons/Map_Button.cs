using Orbek.Companion.App.Bus;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>A button of the map screen or the start map; it stops listening when its screen is about to go.</summary>
public abstract class Map_Button(string? activeOn, string? releasedOn, ButtonRelease release)
    : BusButton(activeOn, releasedOn, release)
{
    protected override void SubscribeToNotifications()
    {
        Follow(ReadyToDestroy, nameof(BeforeDestructionEvent));
        base.SubscribeToNotifications();
    }

    protected void BeforeDestructionEvent() => UnsubscribeToNotifications();
}

public sealed class Button_Directions()
    : Map_Button(MapButtonDirectionsActive, MapButtonDirectionsRelease, ButtonRelease.Unusable);

public sealed class Button_GasStations() : Map_Button(null, MapButtonGasStationsRelease, ButtonRelease.Normal);

public sealed class Button_Menu() : Map_Button(null, MenuInScene, ButtonRelease.Normal)
{
    public void ButtonSelected() => this.Post(InvokeMainMenu);
}

public sealed class Button_Motorbike() : Map_Button(null, MapButtonBikeRelease, ButtonRelease.Normal)
{
    protected override void InitializeButton() => FollowFindMyBike();
}

public sealed class Button_Reset() : Map_Button(MapButtonResetActive, MapButtonResetRelease, ButtonRelease.Unusable);

public sealed class Button_UserPosition()
    : Map_Button(MapButtonCenterActive, MapButtonCenterRelease, ButtonRelease.Unusable);

public sealed class Button_Save()
    : Map_Button(CustomTrackMapButtonSaveActive, CustomTrackMapButtonSaveRelease, ButtonRelease.Normal)
{
    public void SaveCustomTrack() => this.Post(InvokeSaveCustomTrackDataPopup);

    protected override void InitializeButton() => myButton.Interactable = false;
}

public sealed class Button_Start() : Map_Button(
    CustomTrackMapButtonCenterStartActive, CustomTrackMapButtonCenterStartRelease, ButtonRelease.Unusable);
