global using System.Text;
global using Carom.Content.Building;
global using Carom.Content.Pictures;
global using Carom.Content.Preview;
global using Carom.Content.Sound;
global using Carom.Content.Tables;
global using Carom.Content.Texts;
global using Carom.Shared;
