using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Animation;

/// <summary>Reads and writes the colour of one kind of component for colour and alpha tracks.</summary>
internal sealed record ColorAccessor(Func<Behaviour, Color> Get, Action<Behaviour, Color> Set);
