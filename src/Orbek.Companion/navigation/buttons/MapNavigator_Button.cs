using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.Navigation.Buttons;

/// <summary>A button of the navigator screen, which stays loaded: it listens for the whole run.</summary>
public abstract class MapNavigator_Button(string? activeOn, string? releasedOn, ButtonRelease release)
    : BusButton(activeOn, releasedOn, release);

public sealed class ButtonNavigator_Directions()
    : MapNavigator_Button(MapButtonDirectionsActive, MapButtonDirectionsRelease, ButtonRelease.Unusable);

public sealed class ButtonNavigator_GasStations()
    : MapNavigator_Button(null, MapButtonGasStationsRelease, ButtonRelease.Normal);

public sealed class ButtonNavigator_Menu() : MapNavigator_Button(null, MenuInScene, ButtonRelease.Normal);

public sealed class ButtonNavigator_Motorbike() : MapNavigator_Button(null, MapButtonBikeRelease, ButtonRelease.Normal)
{
    protected override void InitializeButton() => FollowFindMyBike();
}

public sealed class ButtonNavigator_Reset() : MapNavigator_Button(null, null, ButtonRelease.Unusable);

public sealed class ButtonNavigator_Settings() : MapNavigator_Button(null, null, ButtonRelease.Normal);

public sealed class ButtonNavigator_UserPosition()
    : MapNavigator_Button(MapButtonCenterActive, MapButtonCenterRelease, ButtonRelease.Unusable);

public sealed class Button_Search()
    : MapNavigator_Button(NavigatorSearchModeOff, NavigatorSearchModeOn, ButtonRelease.Unusable);

public sealed class Button_StartNavigation()
    : MapNavigator_Button(null, NavigatorTurnByTurnModeOn, ButtonRelease.Normal);

public sealed class Button_StopNavigation() : MapNavigator_Button(null, null, ButtonRelease.Normal);

public sealed class Button_Cancel() : MapNavigator_Button(null, null, ButtonRelease.Normal);
