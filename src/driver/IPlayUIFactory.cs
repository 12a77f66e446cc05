namespace Talvorn.Game;

/// <summary>Opens the play screen bound to a driver.</summary>
public interface IPlayUIFactory
{
    void Create(Kernel playKernel);
}
