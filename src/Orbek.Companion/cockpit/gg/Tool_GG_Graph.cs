using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Records;
using Orbek.Companion.App.Vocabulary;
using Orbek.Engine.Drawing;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Cockpit.GG;

/// <summary>
/// The envelope of the g-g diagram: the farthest acceleration reached in each direction. It lives for the whole run,
/// so it grows under every screen and hears the options' reset; the gauge only lends it a mesh to be seen in.
/// </summary>
public sealed class Tool_GG_Graph : LinkedElement
{
    public const int RAYS_NUMBER = 180;
    public const float BASE_ANGLE = MathF.Tau / RAYS_NUMBER;

    /// <summary>Mesh units for one g.</summary>
    public const float CONVERSION = 3;

    private const int FramesBetweenRedraws = 50;

    private readonly EnvelopeMesh geometry = new(RAYS_NUMBER);
    private readonly Mesh mesh = new(EnvelopeView.Texture);
    private Vector3[] mainPoints = [];
    private float[] mainDistances = [];
    private int updateCounter;
    private bool drawing = true;

    /// <summary>Counter-clockwise from the right, in mesh units.</summary>
    public IReadOnlyList<Vector3> Points => mainPoints;

    public static ScreenObject Build() => new ScreenObject(nameof(Tool_GG_Graph)).With(new Tool_GG_Graph());

    /// <summary>Shows the envelope's one mesh in that view, which may be the latest of many.</summary>
    public void ShowIn(MeshView view)
    {
        view.Mesh = mesh;
        if (drawing)
            DrawGraph();
    }

    /// <summary>Takes a point in mesh units, which widens its sector if it is the farthest there.</summary>
    public void NewPointCheck(Vector3 point)
    {
        float angle = EnvelopeMesh.AngleOf(point.AsVector2());
        int below = (int)MathF.Floor(angle / BASE_ANGLE);
        bool isNearerBelow = angle - below * BASE_ANGLE <= (below + 1) * BASE_ANGLE - angle;
        MainPointUpdate((isNearerBelow ? below : below + 1) % RAYS_NUMBER, point);
        updateCounter++;
    }

    protected override void OnCreate() => InitializeModel();

    protected override void OnStart() => SubscribeToNotifications();

    protected override void OnFrame()
    {
        if (mavrell.IsConnected())
            NewPointCheck(CONVERSION * new Vector3(Acceleration, 0));

        if (drawing && updateCounter >= FramesBetweenRedraws)
            DrawGraph();
    }

    protected override void OnQuit() => Save();

    protected override void OnTeardown() => mesh.Dispose();

    /// <returns>Null unless there is a stored envelope that can be drawn.</returns>
    private static Tool_GG_Arrays? LoadModel() =>
        SaveLoad.Load<Tool_GG_Arrays>(Tool_GG_Arrays.FILE_NAME) is { } stored
        && stored.GetMainPoints() is { Length: RAYS_NUMBER } points
        && stored.GetMainDistances() is { Length: RAYS_NUMBER } distances
        && points.Select(point => point.LengthSquared()).Concat(distances).All(float.IsFinite)
            ? stored
            : null;

    private void SubscribeToNotifications()
    {
        this.Subscribe(NotificationsNames.NewSceneRootReady, nameof(NewSceneEvent));
        this.Subscribe(NotificationsNames.OptionsButtonGGPressed, nameof(GraphResetEvent));
        this.Subscribe(NotificationsNames.EngineOff, nameof(EngineOffEvent));
    }

    private void InitializeModel() => Take(LoadModel() ?? new Tool_GG_Arrays(RAYS_NUMBER));

    private void Take(Tool_GG_Arrays record) =>
        (mainPoints, mainDistances) = (record.GetMainPoints(), record.GetMainDistances());

    private void Save() => SaveLoad.Save(new Tool_GG_Arrays(mainPoints, mainDistances), Tool_GG_Arrays.FILE_NAME);

    private void MainPointUpdate(int sector, Vector3 point)
    {
        if (point.LengthSquared() > mainDistances[sector])
            (mainPoints[sector], mainDistances[sector]) = (point, point.LengthSquared());
    }

    // The mesh keeps its picture when the envelope has not changed since it was last drawn.
    private void DrawGraph()
    {
        updateCounter = 0;
        geometry.PrepareGraph(mainPoints);
        mesh.Set(geometry.meshVertices, geometry.meshUV, geometry.meshTriangles);
    }

    private void NewSceneEvent(Notification notification)
    {
        drawing = notification.Publisher.Owner.Name == nameof(MenuFeatures.Names.Cockpit);
        if (drawing)
            DrawGraph();
        else
            mesh.Clear();
    }

    private void GraphResetEvent()
    {
        Take(new Tool_GG_Arrays(RAYS_NUMBER));
        DrawGraph();
    }

    private void EngineOffEvent()
    {
        Log.Info("Tool_GG_Graph::EngineOffEvent");
        Save();
    }
}
