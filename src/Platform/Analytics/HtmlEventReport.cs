using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using OxyPlot;

namespace Platform.Analytics;

/// <summary>
/// One self-contained page about an event store: the charts are inline SVG, so the file opens in
/// any browser without anything beside it.
/// </summary>
public static class HtmlEventReport
{
    private const int ChartWidth = 760;
    private const int ChartBaseHeight = 110;
    private const int PixelsPerBar = 16;

    public static string Build(string path) => Build(path, EventVocabulary.Default);

    /// <summary>The page; a store that is missing or cannot be read gives a page that says so.</summary>
    public static string Build(string path, EventVocabulary vocabulary)
    {
        if (!File.Exists(path))
        {
            return Page(path, $"<p>There is no event store at {Encode(path)}.</p>");
        }
        List<StoredEvent> events;
        try
        {
            events = EventReport.Read(path);
        }
        catch (SqliteException e)
        {
            return Page(path, $"<p>The event store cannot be read: {Encode(e.Message)}</p>");
        }
        var data = EventChartData.From(events, vocabulary);
        var body = new StringBuilder();
        body.Append(CultureInfo.InvariantCulture, $"<p>{data.EventCount} events in {data.SessionCount} sessions.</p>\n");
        Chart(body, EventCharts.Funnel(data, vocabulary), data.Funnel.Count, 1);
        Chart(body, EventCharts.Outcomes(data), data.Outcomes.Count, 1);
        Chart(body, EventCharts.RewardVideos(data), data.RewardVideos.Count, 3);
        Chart(body, EventCharts.SessionLengths(data), data.SessionCount == 0 ? 0 : data.SessionLengths.Count, 1);
        Chart(body, EventCharts.Checkpoints(data, vocabulary), data.Checkpoints.Count, 1);
        return Page(path, body.ToString());
    }

    /// <summary>The chart grows with its bars, so a hundred levels stay readable.</summary>
    private static void Chart(StringBuilder body, PlotModel model, int categories, int barsPerCategory)
    {
        if (categories == 0)
        {
            body.Append(CultureInfo.InvariantCulture, $"<section><h2>{Encode(model.Title)}</h2><p class=\"none\">nothing recorded yet</p></section>\n");
            return;
        }
        var height = ChartBaseHeight + (categories * barsPerCategory * PixelsPerBar);
        // Each chart is its own image: the exporter numbers its clip paths from 1 in every chart, and
        // inline copies would clip each other.
        var svg = SvgExporter.ExportToString(model, ChartWidth, height, isDocument: true);
        var data = Convert.ToBase64String(Encoding.UTF8.GetBytes(svg));
        body.Append(CultureInfo.InvariantCulture, $"<section><img alt=\"{Encode(model.Title)}\" width=\"{ChartWidth}\" height=\"{height}\" src=\"data:image/svg+xml;base64,{data}\"></section>\n");
    }

    private static string Page(string path, string body) => $$"""
        <!DOCTYPE html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <title>Event report</title>
        <style>
        body { font-family: sans-serif; margin: 24px auto; max-width: 800px; color: #222; background: #f4f4f4; }
        section { background: #fff; margin: 16px 0; padding: 8px; border-radius: 6px; box-shadow: 0 1px 3px #0002; }
        h2 { font-size: 15px; margin: 4px 8px; }
        .none { color: #888; margin: 8px; }
        </style>
        </head>
        <body>
        <h1>Event report</h1>
        <p>{{Encode(path)}}</p>
        {{body}}
        </body>
        </html>

        """;

    private static string Encode(string? text) => WebUtility.HtmlEncode(text ?? "");
}
