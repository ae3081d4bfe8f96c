=== chapter 2
@title The Other Glove
@preview One grey glove, one day to find its owner, and an Inspector who has stopped pretending to read.
@line One day, ninety passengers, and a glove. I have drawn up a schedule.
@card card0103 52

=== ticket
[place dining dawn; music everyday; sound cups]
[title Chapter Two / The Other Glove]
anselm gesture: Ninety passengers, a hundred and eighty hands. If we take a carriage each, we can be done by luncheon.
me: We can't go round trying it on people. That only works with slippers.
idris laugh: Two people who haven't slept, whispering over a glove! Eat. Nobody ever solved anything on an empty egg cup.
me: Tell me about the running man again. What was he carrying?
anselm: Nothing. Only that.
me: No bag? To cross a continent? What was he wearing?
anselm shut: A dark coat. Buttons; they caught the light. A cap with a...
anselm surprised: With a badge.
[music mystery]
me: How many tickets were sold at Hollin that night?
anselm: None. I have the return by heart. I always assumed he meant to pay on board.
me: Anselm, I don't think he wanted the train. I think he wanted somebody on it.
He put down his spoon. Seven years of guilt shifted slightly, like luggage on a curve.
* You never left a passenger behind. [love 4 2]
  anselm sad: Only a man. But thank you. It is a smaller word than the one I have been using.
* Eat your egg. Then we'll find her. [love 2 4]
  anselm smile: I have not been ordered to eat an egg since I was six. It is oddly steadying.
anselm: Someone who was aboard that night, then. We need a person who remembers every name and admits to none.

=== ticket
@task 100
[place mailcar dawn; music everyday; sound paper]
kestrel: No.
me: We haven't asked yet.
kestrel gesture: You want to know who wrote to whom at Hollin. The post is sacred. I wouldn't tell you if you were on fire.
anselm: Quite right. We apologise.
kestrel: I certainly wouldn't tell you there was a letter each way, every week, for thirty-one years.
kestrel sad: Or that they stopped the week the halt closed. Both sides. Like a clock.
me: It would be very wrong to say which carriage.
kestrel smile: Shocking. Anyway, I can't stand here. I've a seed catalogue for number four, berth nine.
[place corridor dawn; sound steps]
anselm surprised: Four-nine is Mrs Ottoline. She rides every year, there and back. She never gets off.
me: Not even at the sea?
anselm: She says she has seen it. She knits, and tips Pim in peppermints, and on the second night she has her blind down by nine.
me: Has she ever asked why the train stops?
anselm sad: She is the only passenger who never has.
We had reached her door. He raised his hand to knock and left it there, like a signal.
anselm sad: If I took something from her, %NAME%, I have been bringing her tea ever since.
I put my hand over his, and we knocked with both.

=== ticket
[place compartment dusk; music tender; sound cups]
ottoline smile: Conductor! And the blank ticket. Come in, I've been longing to have a look at you.
On the hook behind her hung a good grey coat. From its pocket hung one good grey glove.
me: Mrs Ottoline, did you ever know anyone at Hollin Halt?
ottoline: ...The stationmaster. Barnaby. I was widowed young, and I used to pass through to visit my sister.
ottoline smile: Four minutes a year, through a window, and letters in between. We were thought rather fast.
ottoline: When I heard they were closing the halt, I wrote and said: this is silly. Ask me, and I'll get down.
[colour sepia; music sorrow]
ottoline: I'd dropped a glove there the year before. I said, if you want me, bring it to the window. That's all you need do.
ottoline sad: I had my hat on. I had my case in the corridor. And the platform was quite, quite empty.
[colour none]
ottoline: So I pulled down the blind. One doesn't make a fuss.
Anselm had gone the colour of the tablecloth. The glove was in my pocket, and it weighed as much as the train.
* Let Anselm tell her. [love 4 4]
  anselm sad: He came, madam. He was late, and he ran. I saw him, and I did not stop the train.
* Put the glove on the table. [love 2 4]
  I laid it by the teapot. "He ran after you," said Anselm. "I saw him, and I did not stop."
* Ask her to describe the lost glove. [love 4 2]
  She did, down to the darn. I laid it in her lap, and Anselm told her the rest, sparing himself nothing.
ottoline surprised: He ran? With his knees?
She took the glove, and found the sewn-up finger, and was still for a long time. Then she held it out to me.
ottoline sad: No, dear. I said he was to bring it. I've waited too long to have it from the lost property.

=== ticket
@still still0103
[wear anselm evening; place dining night; music waltz]
On the second evening they push back the tables and Florian plays. The conductor is required to attend, as a sort of pillar.
anselm sad: She gave me a peppermint. I ruined her life, and she gave me a peppermint.
me: She knows you were twenty-four.
anselm: And we cannot even mend it. The halt is shut. He could be anywhere. He could be dead.
me: Dance with me, and I'll tell you where he is.
anselm surprised: That is extortion.
[still still0103]
He danced as you would expect: perfectly, and as though carrying something full to the brim.
me: How do you hang the lantern, each year?
anselm: On the hook by the waiting room. I close the catch, naturally.
me: And the wind undoes the catch. Six years running. And carries off six pounds of brass, and closes the catch again.
For the first time in the history of the Lantern Line, its conductor missed a beat.
[place dining night blend]
anselm surprised close: He is still there.
me: He never left. He watches from somewhere, and sees one blind down, and thinks that's his answer.
anselm laugh: Six years! Three of us, forty feet apart, all being tactful!
I had never heard him laugh. It was rusty, and too loud, and I would have crossed a continent for it.

=== ticket
[place corridor night; music tension; sound watch]
Twenty past eleven. The train was climbing, and snow was beginning to stick to the corners of the windows.
[show inspector anselm]
inspector: Hollin Halt. I found the name under the cartographer's thumb. Six unauthorised stops, Conductor.
anselm: Yes, madam. I should like to make it seven.
inspector angry: If this train stops tonight without lawful cause, you will leave it at the terminus and never board another.
anselm: There is a lady in carriage four who...
inspector: There is always a lady in carriage four. I do not deal in ladies. I deal in rules.
[exit inspector right; sound steps]
She went to stand by the brake, with her own watch open.
anselm sad: I have nothing else, you know. I have a bunk, and two uniforms. I am not sure there is anyone inside them.
me: I danced with someone.
anselm blush: ...Yes. So you did.
anselm gesture: There are four hundred rules in this book. One of them might serve, if we could find it in half an hour.
anselm: Or there is the bend below the halt, where we slow to a walk. A person might step off. He could not step on again.
* There's always a rule. [love 4 2]
  anselm smile: I have believed so all my life. It would be pleasant to be loved back.
* How deep is the snow? [love 2 4]
  anselm surprised>smile: About three feet. | I cannot believe I know that, or why I looked it up.
[cutin watch]
He held out the book in one hand and the watch in the other. Twenty-nine minutes. He was leaving it to me.

=== premium
@title Fourteen Minutes
@line I have fourteen minutes unaccounted for. Would you like them?
[place mailcar dusk; music tender]
anselm: My round takes fourteen minutes. If I walk it in ten, there are four left over. I have been saving them up.
Behind the mail sacks was a folding seat, a small window, and a geranium in a fire bucket.
anselm blush: It was left on a seat in my second year. I ought to have sent it to you.
me: You ought. There's a form.
anselm smile: I filled in the form. Then it put out a leaf.
The seat was made for one. We managed, by not mentioning it.
me: What do you do here?
anselm shut: Nothing at all. I am not good at it yet. I thought it might go better with two.
The hills went by, pink and then blue. His shoulder came down, a quarter inch at a time, until it rested against mine.
me: That's been more than four minutes.
anselm smile close: Has it? I cannot reach my watch without disturbing you. So we shall never know.
