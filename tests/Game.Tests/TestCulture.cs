using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>The game shows Chinese on a system that names no language; tests expect those texts wherever they run.</summary>
internal static class TestCulture
{
    [ModuleInitializer]
    internal static void NameNoLanguage()
    {
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
