global using Orbek.Companion.App;
global using Orbek.Companion.UI;
