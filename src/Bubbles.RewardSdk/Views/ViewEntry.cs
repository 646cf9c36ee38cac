namespace Bubbles.RewardSdk.Views;

/// <summary>A configuration entry of one view: its template name and where its canvas sorts.</summary>
internal readonly record struct ViewEntry(string View, string SortingLayer, int SortingOrder);
