namespace Talvorn.Core;

/// <summary>The settings record that is kept on the device.</summary>
public interface IPreferences
{
    bool IsSaved();

    /// <summary>The stored settings, or a fresh record of defaults.</summary>
    IPreferences Read();

    void Write();
    void Clear();
}

/// <summary>Stands where there is no settings store, and refuses every operation.</summary>
public sealed class NullPreferences : IPreferences
{
    public bool IsSaved() => throw new NotImplementedException();
    public IPreferences Read() => throw new NotImplementedException();
    public void Write() => throw new NotImplementedException();
    public void Clear() => throw new NotImplementedException();
}
