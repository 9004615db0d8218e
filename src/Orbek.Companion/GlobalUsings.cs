global using Orbek.Companion.App;
global using Orbek.Companion.Cockpit;
global using Orbek.Companion.Link;
global using Orbek.Companion.Navigation;
global using Orbek.Companion.Race;
global using Orbek.Companion.Tracks;
global using Orbek.Companion.UI;
