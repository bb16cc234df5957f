/*
 * Supplies progression record names: AnalyticsRecordSink lower-cases the member, Start becoming
 * "start".
 */
namespace Chromabrawl.Game.Services;

public enum ProgressionStatus { Start, Complete, Fail }
