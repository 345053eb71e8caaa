global using Silk.NET.OpenGL;
global using Tallowspire.Desktop.Graphics;
