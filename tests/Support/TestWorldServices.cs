using Orbek.Companion.App;

namespace Orbek.Tests.Support;

public static class TestWorldServices
{
    /// <summary>
    /// Adds the app's scenes and templates (the bus among them), its language, its options and the toolkit's facade.
    /// Register any Java classes on the bridge first.
    /// </summary>
    public static TestWorld WithServices(this TestWorld test)
    {
        CompanionApp.Register(test.World);
        CompanionApp.AddServices(test.World);
        return test;
    }
}
