using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>The colours of a primitive-built figure: shirt and torso, skin (head and hands), trousers and the gun.</summary>
public readonly record struct CharacterLook(Color Body, Color Skin, Color Legs, Color Gun)
{
    public static readonly CharacterLook Default = new(
        Color.FromHex("#2E86DE"), Color.FromHex("#F5CBA7"), Color.FromHex("#34495E"), Color.FromHex("#2C2C2C"));
}
