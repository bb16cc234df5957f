using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>A label that shows the older layer's level count ("Level") plus 2 before its first frame.</summary>
// The authored name is all lower case.
#pragma warning disable CS8981
public sealed class levelGetter : Component
#pragma warning restore CS8981
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } label) label.Value = (GameConstants.getLeveluncloked() + 2).ToString(CultureInfo.InvariantCulture);
    }
}
