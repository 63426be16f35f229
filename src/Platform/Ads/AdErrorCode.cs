namespace Platform.Ads;

/// <summary>Why a load or a show failed; the mediation layer logs the name.</summary>
public enum AdErrorCode
{
    NoFill = 204,
    InvalidUnitId = 400,
    NotInitialized = 401,
    NetworkTimeout = 408,
    NotReady = 409,
    AlreadyShowing = 423,
    DisplayFailed = 500,
    NetworkError = 503,
}
