using PandaPipes.Engine.Rendering;

namespace PandaPipes.Game.Statistics;

/// <summary>The statistics screen's plots, painted for one reading of the record.</summary>
public sealed record StatisticsPictures(Sprite notes, Sprite intervals, Sprite weeks);
