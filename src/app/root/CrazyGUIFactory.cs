namespace Talvorn.App;

/// <summary>Opens the play scene with the given driver bound ahead of the process-wide one.</summary>
public sealed class CrazyGUIFactory : IPlayUIFactory
{
    public void Create(Kernel playKernel) => Stage.Current.Scenes.Load(Scenes.CRAZYPLAY, playKernel);
}
