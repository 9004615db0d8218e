namespace Orbek.Companion.Navigation.Navigator.Guidance;

/// <summary>
/// The manoeuvre ids of the phone's navigator, each named as its picture is. A roundabout's number is the eighths of
/// its ring that are ridden, in right-hand or left-hand traffic.
/// </summary>
public enum ManeuverIcon
{
    empty = -1,
    gostraight = 1,
    right_u_turn = 2,
    left_u_turn = 3,
    keepright = 4,
    lightright = 5,
    quiteright = 6,
    heavyright = 7,
    keepmiddle = 8,
    keepleft = 9,
    lightleft = 10,
    quiteleft = 11,
    heavyleft = 12,
    enterhighwayrightlane = 13,
    enterhighwayleftlane = 14,
    leavehigwayrightlane = 15,
    leavehigwayleftlane = 16,
    highwaykeepright = 17,
    highwaykeepleft = 18,
    roundabout_turnback_rh = 100,
    roundabout_1_rh = 101,
    roundabout_2_rh = 102,
    roundabout_3_rh = 103,
    roundabout_4_rh = 104,
    roundabout_5_rh = 105,
    roundabout_6_rh = 106,
    roundabout_7_rh = 107,
    roundabout_turnback_lh = 150,
    roundabout_7_lh = 151,
    roundabout_6_lh = 152,
    roundabout_5_lh = 153,
    roundabout_4_lh = 154,
    roundabout_3_lh = 155,
    roundabout_2_lh = 156,
    roundabout_1_lh = 157,
    start = 200,
    end = 201,
    autovelox = 204,
    waypoint = 205,
}
