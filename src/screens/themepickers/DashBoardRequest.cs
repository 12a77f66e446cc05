namespace Talvorn.Screens;

public enum DashBoardAction { Play = 0 }

/// <summary>What the theme picker is opened for, bound into its scene before it loads.</summary>
public sealed record DashBoardRequest(DashBoardAction action, Guid compatibility);
