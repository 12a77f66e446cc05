global using EngineEx;
global using Talvorn.Toolkit;
