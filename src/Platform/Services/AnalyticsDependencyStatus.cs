namespace Platform;

/// <summary>The answer of <see cref="AnalyticsEvents.CheckDependenciesAsync"/>.</summary>
public enum AnalyticsDependencyStatus { Available, UnavailableOther }
