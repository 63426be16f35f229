using System.Numerics;
using Engine.Physics;

/// <summary>Puts a freshly made object in its place; a physics body is carried there, not swept from where it was made.</summary>
public static class ArenaPlacement
{
    public static void Put(GameObject placed, Vector3 position, Quaternion rotation)
    {
        if (placed.TryGetComponent<Rigidbody>(out var body))
        {
            body.Teleport(position, rotation);
        }
        else
        {
            placed.Transform.SetPositionAndRotation(position, rotation);
        }
    }
}
