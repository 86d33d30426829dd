using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Game.Menu;

// The menu's audio source, on which the shared sounds play the not-enough-coins buzz. The menu
// controller's own files take this over when they land.
public partial class Main : Component
{
    public AudioSource? audi;
}
