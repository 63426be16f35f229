/*
 * States of a ServiceTask; Running is zero, so new tasks start there.
 */
namespace Platform.Core;

public enum ServiceTaskStatus
{
    Running,
    Completed,
    Faulted,
    Cancelled,
}
