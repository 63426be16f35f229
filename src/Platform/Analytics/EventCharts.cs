/*
 * Turns the figures of an EventChartData into OxyPlot models and leaves rendering to the caller.
 * The public methods share one path: they derive the category labels, let Bars build the empty
 * chart with its axes, then call Add for each series. Labels and values meet only by position, so
 * both must be taken from the same list in the same order. No state is kept between calls; each
 * call returns a new model.
 */
using System.Globalization;
using OxyPlot;
using OxyPlot.Axes;
using OxyPlot.Legends;
using OxyPlot.Series;

namespace Platform.Analytics;

/// <summary>The page's charts as plot models: one bar (or a group of bars) per level, placement or group, first at the top.</summary>
public static class EventCharts
{
    private static readonly OxyColor Win = OxyColor.FromRgb(0x3c, 0xa5, 0x5c);
    private static readonly OxyColor Loss = OxyColor.FromRgb(0xd6, 0x4b, 0x3f);
    private static readonly OxyColor Neutral = OxyColor.FromRgb(0x4a, 0x7b, 0xc8);
    private static readonly OxyColor Muted = OxyColor.FromRgb(0x9a, 0x9a, 0x9a);

    private const double LabelMargin = 160;

    public static PlotModel Funnel(EventChartData data, EventVocabulary vocabulary)
    {
        // The union of results over all steps, sorted so that series order does not depend on
        // event order. With step 0 {win 3} and step 1 {lose 2, win 1} the series are lose, then
        // win.
        var results = data.Funnel.SelectMany(s => s.Results.Keys).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        var model = Bars("First-play funnel: players per level", "players", data.Funnel.Select(s => vocabulary.FunnelPrefix + s.Step.ToString(CultureInfo.InvariantCulture)));
        foreach (var result in results)
        {
            // A step without this result must still yield a 0, or later bars would slide onto the
            // wrong step: in the example above, lose gets 0, 2 and win gets 3, 1.
            Add(model, result, ResultColour(result), data.Funnel.Select(s => s.Results.GetValueOrDefault(result)), stacked: true);
        }
        return model;
    }

    public static PlotModel Outcomes(EventChartData data)
    {
        var model = Bars("Wins and losses per level", "matches", data.Outcomes.Select(o => "level " + o.Level.ToString(CultureInfo.InvariantCulture)));
        // Stacked, so the bar's full length is the level's wins plus losses.
        Add(model, "won", Win, data.Outcomes.Select(o => o.Wins), stacked: true);
        Add(model, "lost", Loss, data.Outcomes.Select(o => o.Losses), stacked: true);
        return model;
    }

    public static PlotModel RewardVideos(EventChartData data)
    {
        // These series are not stacked: completions and failures are outcomes of the requests, and
        // adding them on top would count a video twice.
        var model = Bars("Reward videos per placement", "videos", data.RewardVideos.Select(v => v.Placement));
        Add(model, "requested", Neutral, data.RewardVideos.Select(v => v.Requests));
        Add(model, "completed", Win, data.RewardVideos.Select(v => v.Completions));
        Add(model, "failed", Loss, data.RewardVideos.Select(v => v.Failures));
        return model;
    }

    public static PlotModel SessionLengths(EventChartData data)
    {
        var bounds = EventChartData.SessionMinuteBounds;
        // Bounds 1, 5, 15, 30, 60 give "< 1 min", "1–5 min" and so on up to "≥ 60 min": six labels
        // for the six groups. A lower end belongs to its group, so exactly 5 minutes counts under
        // "5–15 min".
        var labels = bounds.Select((bound, i) => i == 0 ? $"< {bound} min" : $"{bounds[i - 1]}–{bound} min").Append($"≥ {bounds[^1]} min");
        var model = Bars("Session lengths", "sessions", labels);
        Add(model, "sessions", Neutral, data.SessionLengths);
        return model;
    }

    public static PlotModel Checkpoints(EventChartData data, EventVocabulary vocabulary)
    {
        var model = Bars("First-run checkpoints: sessions that reached each", "sessions", data.Checkpoints.Select(c => vocabulary.CheckpointPrefix + c.Checkpoint.ToString(CultureInfo.InvariantCulture)));
        Add(model, "sessions", Neutral, data.Checkpoints.Select(c => c.Sessions));
        return model;
    }

    /// <summary>
    /// Matching is case-sensitive. Everything else shares the muted colour, including the "-" and
    /// "?" that EventReport.Text gives for a missing key or unreadable parameters.
    /// </summary>
    private static OxyColor ResultColour(string result) => result switch
    {
        "win" => Win,
        "lose" => Loss,
        _ => Muted,
    };

    private static PlotModel Bars(string title, string valueTitle, IEnumerable<string> categories)
    {
        // The browser's font is not the one the exporter measures with: a fixed margin keeps long labels whole.
        var model = new PlotModel
        {
            Title = title,
            TitleFontSize = 15,
            DefaultFont = "Arial",
            Background = OxyColors.White,
            PlotMargins = new OxyThickness(LabelMargin, double.NaN, double.NaN, double.NaN),
        };
        // Running the axis from 1 to 0 flips it, which puts the first label at the top instead of
        // the bottom.
        var axis = new CategoryAxis { Position = AxisPosition.Left, GapWidth = 0.3, StartPosition = 1, EndPosition = 0 };
        axis.Labels.AddRange(categories);
        model.Axes.Add(axis);
        // The values are counts, so steps below 1 are ruled out; small charts would otherwise get
        // fractional ticks.
        model.Axes.Add(new LinearAxis
        {
            Position = AxisPosition.Bottom,
            Title = valueTitle,
            Minimum = 0,
            MinimumPadding = 0,
            MaximumPadding = 0.1,
            MinimumMajorStep = 1,
            MinimumMinorStep = 1,
            MajorGridlineStyle = LineStyle.Dot,
            AbsoluteMinimum = 0,
        });
        model.Legends.Add(new Legend { LegendPosition = LegendPosition.TopCenter, LegendPlacement = LegendPlacement.Outside, LegendOrientation = LegendOrientation.Horizontal });
        return model;
    }

    private static void Add(PlotModel model, string title, OxyColor colour, IEnumerable<int> values, bool stacked = false)
    {
        var series = new BarSeries { Title = title, FillColor = colour, IsStacked = stacked, StrokeThickness = 0 };
        // The items carry no category index, so OxyPlot places them by their order in the list:
        // the first value belongs to the first label.
        series.Items.AddRange(values.Select(v => new BarItem(v)));
        model.Series.Add(series);
        // Worked out again after each series, so the legend appears from the second one on; a lone
        // series is already explained by the title and axis.
        model.IsLegendVisible = model.Series.Count > 1;
    }
}
