namespace PandaPipes.Game.Services;

public enum ServiceReportKind
{
    /// <summary>Progress of an achievement in percent (100 = unlocked).</summary>
    Progress,
    /// <summary>The step total an incremental achievement should reach.</summary>
    Total,
    /// <summary>An event counted up by <c>value</c>.</summary>
    Event,
}

/// <summary>One achievement or event report the game made to the games service.</summary>
public readonly record struct ServiceReport(ServiceReportKind kind, string id, double value);
