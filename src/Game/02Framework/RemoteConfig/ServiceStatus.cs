/*
 * Stays at Init until ServiceInitialize.Finish settles it, which happens once per check.
 */
namespace Teko.Framework.SDKs;

public enum ServiceStatus
{
    Init = 0,
    Ready = 1,
    Failed = 2,
}
