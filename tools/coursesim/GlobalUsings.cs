global using System.Globalization;
global using Tallowspire.Content.Course;
global using Tallowspire.CourseRace.Sim;
global using Tallowspire.CourseRace.Sim.Data;
global using Tallowspire.Engine;
