global using Tallowspire.Engine;
global using Tallowspire.Engine.Rendering;
