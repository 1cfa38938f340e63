global using System.Text;
global using Carom.Content.Building;
global using Carom.Content.Sound;
global using Carom.Content.Tables;
