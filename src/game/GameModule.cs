using System.Reflection;

namespace Quillfern;

/// <summary>What a host needs to know of the game.</summary>
public static class GameModule
{
    public static Assembly Assembly => typeof(GameModule).Assembly;
}
