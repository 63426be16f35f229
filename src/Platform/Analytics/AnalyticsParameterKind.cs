/*
 * Tells EventJson.Write which value of an AnalyticsParameter to write.
 */
namespace Platform.Analytics;

public enum AnalyticsParameterKind
{
    Integer,
    Float,
    Text,
}
