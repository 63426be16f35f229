using System.Globalization;
using PhysicsDeterminism;

// Usage: PhysicsDeterminism <seed> <steps> single|multi   prints the hash of the body poses in hex
if (args is not [_, _, "single" or "multi"])
{
    Console.Error.WriteLine("usage: PhysicsDeterminism <seed> <steps> single|multi");
    return 2;
}

using var scene = new DeterminismScene(ulong.Parse(args[0], CultureInfo.InvariantCulture), args[2] == "multi");
scene.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
Console.WriteLine(scene.Hash().ToString("x16", CultureInfo.InvariantCulture));
return 0;
