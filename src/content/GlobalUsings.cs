global using Tallowspire.Engine;
global using Tallowspire.Engine.Interface;
global using Tallowspire.Engine.Physics;
global using Tallowspire.Engine.Rendering;
global using System.Runtime.CompilerServices;
global using Tallowspire.Content.Sprites;
global using Tallowspire.Engine.Animation;
global using Tallowspire.Engine.Audio;
