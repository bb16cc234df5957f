namespace Chromabrawl.Engine;

/// <summary>
/// Fetches a small text document over HTTP. <see cref="Get"/> returns at once with a <see cref="TextRequest"/>
/// that game routines poll frame by frame; the request finishes on its own (answer, failure or time-out) and
/// never throws into the game.
/// </summary>
public interface ITextFetcher
{
    TextRequest Get(string address);
}
