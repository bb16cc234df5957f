/*
 * Selects the cast, distance and overlap formula for a shape.
 */
namespace Chromabrawl.Engine;

internal enum ShapeKind : byte { Box, Sphere, Capsule }
