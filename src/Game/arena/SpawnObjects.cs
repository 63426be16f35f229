/// <summary>Puts one of each object on its own spawn point, each turned to a random heading.</summary>
public sealed class SpawnObjects : Behaviour
{
    public Template[] objTemplates = [];
    public List<Transform> spawnPoint = [];
    public bool done;

    public void Spawn(Action? onComplete)
    {
        foreach (var template in objTemplates)
        {
            // More objects than places: the rest stay out rather than share a point.
            if (spawnPoint.Count == 0)
            {
                break;
            }
            PlaceObject(template);
        }
        done = true;
        onComplete?.Invoke();
    }

    protected override void Awake()
    {
        if (!done)
        {
            Spawn(null);
        }
    }

    private void PlaceObject(Template template)
    {
        var yaw = Rng.Range(0f, 360f);
        var index = Rng.Range(0, spawnPoint.Count);
        var placed = template.Instantiate();
        ArenaPlacement.Put(placed, spawnPoint[index].Position, MathUtil.Euler(0f, yaw, 0f));
        placed.Transform.SetParent(Transform, worldPositionStays: true);
        spawnPoint.RemoveAt(index);
    }
}
