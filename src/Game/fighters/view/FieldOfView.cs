using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A fighter's view cone: each frame it finds the nearest target in the sector ahead and, when
/// asked, draws the cone as a flat fan whose outline stops at obstacles.
/// </summary>
public sealed partial class FieldOfView : Behaviour
{
    // Room for a frame of camera and fighter movement, so a cone coming into view is fresh when drawn.
    private const float OffScreenMargin = 2f;

    private const int CrowdRoom = 256;

    // Within about a hundredth of a degree of the sector's edge the angle itself decides.
    private const float EdgeBand = 2e-4f;

    public float viewRadius;
    public float viewAngle;
    public float interactRadius;
    public float turnSpeed;
    public int targetMask;
    public int obstacleMask;
    public bool drawFov;
    public float meshResolution;
    public int edgeResolveIterations;
    public float edgeDstThreshold;
    public MeshRenderer? viewMeshFilter;
    public DynamicMesh? viewMesh;
    public Transform? currentTarget;
    public float distantToTarget;

    /// <summary>Cone colour while nothing is in sight, and with a target; translucent.</summary>
    public Color idleColor = new(88, 220, 96, 96);
    public Color targetColor = new(235, 64, 64, 120);

    // Room for a crowd from the start: each view's lists would otherwise grow bit by bit as crowds gather round.
    private readonly List<Transform> targets = new(CrowdRoom);
    private readonly List<float> targetDistances = new(CrowdRoom);
    private readonly List<Collider> overlaps = new(CrowdRoom);
    private readonly List<Vector3> points = [];
    private Camera? view;
    private Vector3 searchOrigin;
    private float searchYaw;
    private bool listed = true;

    /// <summary>Rays across the cone; never below one, where the angle step would be undefined.</summary>
    public int StepCount => Math.Max(1, (int)MathF.Round(viewAngle * meshResolution, MidpointRounding.ToEven));

    protected override void Start() => MeshFor(StepCount);

    protected override void Update() => FrameStep();

    /// <summary>One enabled frame: the cone first when it is drawn, then the search, always.</summary>
    internal void FrameStep()
    {
        if (viewMeshFilter.IsAlive())
        {
            viewMeshFilter.Visible = drawFov;
        }
        if (drawFov && ConeMayShow())
        {
            DrawFieldOfView();
        }
        FindTargets();
        if (drawFov && viewMeshFilter.IsAlive())
        {
            viewMeshFilter.Color = currentTarget is null ? idleColor : targetColor;
        }
    }

    /// <summary>
    /// Every target of the last search, nearest first. Listed when first asked for after the search,
    /// from where the view then looked, as the fighters then stand: the bots want only the nearest,
    /// and listing all of a crowd for each of them would make its cost grow with its square.
    /// </summary>
    public List<Transform> visibleTargets
    {
        get
        {
            if (!listed)
            {
                ListTargets();
            }
            return targets;
        }
    }

    /// <summary>
    /// The nearest target in the sector, looking through the fighters a ring of ground cells at a
    /// time and stopping once no fighter left can be nearer: a target stands over its own body, so
    /// one beyond the cells looked at is at least as far as those cells are.
    /// </summary>
    public void FindTargets()
    {
        currentTarget = null;
        searchOrigin = Transform.Position;
        searchYaw = Transform.EulerAngles.Y;
        listed = false;
        var ahead = Ahead(searchYaw);
        var cosHalf = CosHalf();
        var nearest = float.PositiveInfinity;
        for (var ring = 0; Physics.OverlapSphereRing(searchOrigin, viewRadius, targetMask, ring, overlaps, out var beyond); ring++)
        {
            for (var i = 0; i < overlaps.Count; i++)
            {
                var target = overlaps[i].Transform;
                var distance = Vector3.Distance(searchOrigin, target.Position);
                if (distance < nearest && InSector(target, searchOrigin, searchYaw, ahead, cosHalf))
                {
                    nearest = distance;
                    currentTarget = target;
                }
            }
            if (nearest <= beyond)
            {
                break;
            }
        }
        overlaps.Clear();
        if (currentTarget is not null)
        {
            distantToTarget = nearest;
        }
    }

    /// <summary>Turns the view a step towards its target, about the vertical axis only.</summary>
    public void FaceToTarget()
    {
        if (currentTarget is null || currentTarget.GameObject.IsDestroyed)
        {
            return;
        }
        var to = currentTarget.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-12f)
        {
            return;
        }
        var fraction = MathUtil.Clamp01(Time.DeltaTime * turnSpeed);
        var turned = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(to), fraction);
        Transform.Rotation = MathUtil.Euler(0f, MathUtil.ToEuler(turned).Y, 0f);
    }

    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        var angle = angleIsGlobal ? angleInDegrees : angleInDegrees + Transform.EulerAngles.Y;
        return new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad), 0f, MathF.Cos(angle * MathUtil.Deg2Rad));
    }

    public ViewCastInfo ViewCast(float globalAngle)
    {
        var direction = DirFromAngle(globalAngle, true);
        var origin = Transform.Position;
        return Physics.RaycastObstacles(origin, direction, viewRadius, obstacleMask, out var hit)
            ? new ViewCastInfo(true, hit.Point, hit.Distance, globalAngle)
            : new ViewCastInfo(false, origin + (direction * viewRadius), viewRadius, globalAngle);
    }

    /// <summary>Halves the angle between two disagreeing rays towards the obstacle's edge.</summary>
    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast)
    {
        var minAngle = minViewCast.angle;
        var maxAngle = maxViewCast.angle;
        var edge = default(EdgeInfo);
        for (var i = 0; i < edgeResolveIterations; i++)
        {
            var angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(angle);
            if (cast.hit == minViewCast.hit && !DistancesDiffer(minViewCast, cast))
            {
                minAngle = angle;
                edge = edge with { pointA = cast.point, hasPointA = true };
            }
            else
            {
                maxAngle = angle;
                edge = edge with { pointB = cast.point, hasPointB = true };
            }
        }
        return edge;
    }

    public void DrawFieldOfView()
    {
        var stepCount = StepCount;
        var stepAngle = viewAngle / stepCount;
        var firstAngle = Transform.EulerAngles.Y - (viewAngle / 2f);
        points.Clear();
        var previous = default(ViewCastInfo);
        for (var i = 0; i <= stepCount; i++)
        {
            var cast = ViewCast(firstAngle + (stepAngle * i));
            if (i > 0 && IsEdgeBetween(previous, cast))
            {
                AddEdgePoints(FindEdge(previous, cast));
            }
            points.Add(cast.point);
            previous = cast;
        }
        BuildFan(MeshFor(stepCount));
    }

    /// <summary>
    /// Its rays are most of a crowded frame, so a cone nothing draws (the headless host) or certainly
    /// off screen keeps its last shape; it sits in the view's space and so goes wherever the fighter
    /// goes. With a drawer but no camera it is always built.
    /// </summary>
    private bool ConeMayShow()
    {
        if (Runtime.Drawer is null)
        {
            return false;
        }
        if (view.IsMissing())
        {
            view = GameObject.FindObjectOfType<Camera>();
        }
        return view is null
            || ScreenProjection.Of(view, UiSystem.Of(Runtime).ScreenSize).MaySee(Transform.Position, viewRadius + OffScreenMargin);
    }

    /// <summary>
    /// Compared on the ground plane, like the cone is drawn, so a target lower or higher than the eye
    /// still counts; by the cosine of the half angle, which spares an arc tangent per fighter in a
    /// crowd. Near the edge of the sector, straight above or below the eye and for cones of a full
    /// turn, by the angle itself, so the decision is the same as the angle's everywhere.
    /// </summary>
    private bool InSector(Transform target, Vector3 origin, float yaw, Vector2 ahead, float cosHalf)
    {
        if (target.Root == Transform.Root)
        {
            return false;
        }
        var to = target.Position - origin;
        var flat = new Vector2(to.X, to.Z);
        var length = flat.Length();
        var margin = Vector2.Dot(ahead, flat) - (cosHalf * length);
        return length < 1e-6f || viewAngle >= 360f || MathF.Abs(margin) <= EdgeBand * length
            ? MathF.Abs(MathUtil.DeltaAngle(yaw, MathUtil.YawOf(to))) < viewAngle / 2f
            : margin > 0f;
    }

    private void ListTargets()
    {
        listed = true;
        targets.Clear();
        targetDistances.Clear();
        var ahead = Ahead(searchYaw);
        var cosHalf = CosHalf();
        Physics.OverlapSphereByCells(searchOrigin, viewRadius, targetMask, overlaps);
        for (var i = 0; i < overlaps.Count; i++)
        {
            var target = overlaps[i].Transform;
            if (InSector(target, searchOrigin, searchYaw, ahead, cosHalf))
            {
                InsertByDistance(target, Vector3.Distance(searchOrigin, target.Position));
            }
        }
        overlaps.Clear();
    }

    private static Vector2 Ahead(float yaw) => new(MathF.Sin(yaw * MathUtil.Deg2Rad), MathF.Cos(yaw * MathUtil.Deg2Rad));

    private float CosHalf() => MathF.Cos(viewAngle / 2f * MathUtil.Deg2Rad);

    private void InsertByDistance(Transform target, float distance)
    {
        var index = targetDistances.Count;
        while (index > 0 && targetDistances[index - 1] > distance)
        {
            index--;
        }
        targets.Insert(index, target);
        targetDistances.Insert(index, distance);
    }

    private bool DistancesDiffer(ViewCastInfo a, ViewCastInfo b) => MathF.Abs(a.dst - b.dst) > edgeDstThreshold;

    private bool IsEdgeBetween(ViewCastInfo previous, ViewCastInfo cast) =>
        previous.hit != cast.hit || (previous.hit && cast.hit && DistancesDiffer(previous, cast));

    private void AddEdgePoints(EdgeInfo edge)
    {
        if (edge.hasPointA)
        {
            points.Add(edge.pointA);
        }
        if (edge.hasPointB)
        {
            points.Add(edge.pointB);
        }
    }

    private void BuildFan(DynamicMesh mesh)
    {
        mesh.Clear();
        for (var k = 0; k < points.Count - 1; k++)
        {
            mesh.AddTriangle(Vector3.Zero, Transform.InverseTransformPoint(points[k]), Transform.InverseTransformPoint(points[k + 1]), Color.White);
        }
    }

    /// <summary>
    /// The cone mesh, big enough for every ray plus two edge points between each pair; made anew
    /// only when the view's settings outgrow it.
    /// </summary>
    private DynamicMesh MeshFor(int stepCount)
    {
        var vertices = 9 * stepCount;
        if (viewMesh is null || viewMesh.Capacity < vertices)
        {
            viewMesh = new DynamicMesh(vertices);
            GiveMeshToFilter(viewMesh);
        }
        return viewMesh;
    }

    private void GiveMeshToFilter(DynamicMesh mesh)
    {
        if (viewMeshFilter.IsAlive())
        {
            viewMeshFilter.Mesh = mesh;
            viewMeshFilter.Transparent = true;
            viewMeshFilter.Lit = false;
        }
    }
}
