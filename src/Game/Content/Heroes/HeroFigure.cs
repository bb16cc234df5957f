using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Heroes;

/// <summary>The shape of one hero's model: body proportions and what it wears; colours come from the hero's look.</summary>
public readonly record struct HeroFigure(BodyProportions Body, HeroHeadwear Headwear, HeroBackGear Back, HeroTrim Trim);
