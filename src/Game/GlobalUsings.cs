global using Engine.Core;
global using Engine.Diagnostics;
global using Engine.Facades;
global using Engine.Mathematics;
global using Engine.Timing;
