// Every namespace of the projects below, so a file names the types it uses without a using list.
global using KnockoutAlley.Runtime.Animation;
global using KnockoutAlley.Runtime.Audio;
global using KnockoutAlley.Runtime.Core;
global using KnockoutAlley.Runtime.Diagnostics;
global using KnockoutAlley.Runtime.Hosting;
global using KnockoutAlley.Runtime.Input;
global using KnockoutAlley.Runtime.Maths;
global using KnockoutAlley.Runtime.Physics;
global using KnockoutAlley.Runtime.Platform;
global using KnockoutAlley.Runtime.Platform.Web;
global using KnockoutAlley.Runtime.Rendering;
global using KnockoutAlley.Runtime.Scenes;
global using KnockoutAlley.Runtime.Storage;
global using KnockoutAlley.Runtime.Timing;
global using KnockoutAlley.Runtime.Tweens;
global using KnockoutAlley.Runtime.Ui;
