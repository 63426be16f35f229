/*
 * Tracks a ServiceTask from Running to one final state.
 */
namespace Platform.Shared;

public enum ServiceTaskStatus
{
    /// <summary>
    /// Stays first: new tasks start at the zero value.
    /// </summary>
    Running,
    Completed,
    Faulted,
    Cancelled,
}
