namespace Orbek.Companion.Cockpit;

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
    private Vector3[] mainPoints = [];
    private float[] mainDistances = [];
    private int updateCounter;
    private bool drawing = true;
    private Mesh? view;

    /// <summary>Counter-clockwise from the right, in mesh units.</summary>
    public IReadOnlyList<Vector3> Points => mainPoints;

    public static ScreenObject Build() => new ScreenObject(nameof(Tool_GG_Graph)).With(new Tool_GG_Graph());

    /// <summary>Draws into that mesh from now on, for as long as it exists.</summary>
    public void ShowIn(Mesh mesh)
    {
        view = mesh;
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

    private void DrawGraph()
    {
        updateCounter = 0;
        if (view is not { IsDestroyed: false })
            return;

        geometry.PrepareGraph(mainPoints);
        view.Set(geometry.meshVertices, geometry.meshUV, geometry.meshTriangles);
    }

    private void NewSceneEvent(Notification notification)
    {
        drawing = notification.Publisher.Owner.Name == nameof(MenuFeatures.Names.Cockpit);
        if (drawing)
            DrawGraph();
        else
            view?.Clear();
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
