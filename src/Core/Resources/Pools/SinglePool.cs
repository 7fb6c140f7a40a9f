using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Core.Resources.Pools;

/// <summary>One pool's template and size.</summary>
public sealed record SinglePool(Template Template, int MaxPooledObjects, bool AllowGrowth);
