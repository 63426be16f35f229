global using Engine.Mathematics;
