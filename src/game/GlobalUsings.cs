global using Tallowspire.Engine;
global using Tallowspire.Engine.Physics;
global using Tallowspire.Engine.Rendering;
global using Tallowspire.Engine.Animation;
global using Tallowspire.Engine.Audio;
global using Tallowspire.Framework;
global using Tallowspire.Game.Data;
global using Zelv;
global using Console = Zelv.Console;
